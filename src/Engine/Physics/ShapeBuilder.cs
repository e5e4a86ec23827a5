/*
 * Converts outlines, circles and edge chains into engine shapes and appends them to the caller's
 * list. Each entry point first maps its points through toBody, then drops input too small to
 * collide. Polygons the engine cannot take whole are split into convex pieces, which pass through
 * AddPiece. Input that is rejected outright logs a warning naming the owner and adds nothing.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>Turns collider outlines (already in a body's frame) into the physics engine's convex shapes.</summary>
internal static class ShapeBuilder
{
    private const float MinArea = 1e-6f;

    public static void AddPolygon(Vector2[] localPoints, Matrix3x2 toBody, List<Shape> shapes, Collider2D owner)
    {
        var verts = new Vertices(localPoints.Length);
        foreach (var p in localPoints)
        {
            var q = Vector2.Transform(p, toBody).ToAether();
            // The limit is a squared distance, so points within 0.00001 units of the last kept one
            // are skipped as duplicates.
            if (verts.Count == 0 || (verts[^1] - q).LengthSquared() > 1e-10f)
            {
                verts.Add(q);
            }
        }

        // An outline that repeats its first point at the end loses the repeat, since polygons
        // close themselves.
        if (verts.Count > 2 && (verts[0] - verts[^1]).LengthSquared() <= 1e-10f)
        {
            verts.RemoveAt(verts.Count - 1);
        }

        if (verts.Count < 3 || MathF.Abs(verts.GetSignedArea()) < MinArea)
        {
            Log.Warning($"{owner}: outline has no area; it collides with nothing");
            return;
        }

        // A mirroring toBody reverses the winding, so the order is settled after the transform and
        // before the convexity test and partition.
        verts.ForceCounterClockWise();
        if (verts.IsConvex() && verts.Count <= Settings.MaxPolygonVertices)
        {
            shapes.Add(new PolygonShape(verts, 1f));
            return;
        }

        foreach (var piece in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            // A convex piece can still have too many corners for the engine; cutting it into
            // triangles brings it under the limit.
            if (piece.Count > Settings.MaxPolygonVertices)
            {
                foreach (var tri in Triangulate.ConvexPartition(piece, TriangulationAlgorithm.Earclip, true, 0.001f, false))
                {
                    AddPiece(tri, shapes);
                }
            }
            else
            {
                AddPiece(piece, shapes);
            }
        }
    }

    public static void AddCircle(Vector2 localCenter, float radius, Matrix3x2 toBody, List<Shape> shapes, Collider2D owner)
    {
        var sx = new Vector2(toBody.M11, toBody.M12).Length();
        var sy = new Vector2(toBody.M21, toBody.M22).Length();
        // A circle cannot become an ellipse, so the larger axis scale wins: radius 0.5 under
        // scales 2 and 3 becomes 1.5.
        var r = radius * MathF.Max(sx, sy);
        if (r <= 0)
        {
            Log.Warning($"{owner}: circle has no radius; it collides with nothing");
            return;
        }

        shapes.Add(new CircleShape(r, 1f) { Position = Vector2.Transform(localCenter, toBody).ToAether() });
    }

    public static void AddEdges(Vector2[] localPoints, Matrix3x2 toBody, List<Shape> shapes, Collider2D owner)
    {
        var added = 0;
        // The chain stays open: n points give at most n - 1 edges, with none from last to first.
        for (var i = 0; i + 1 < localPoints.Length; i++)
        {
            var a = Vector2.Transform(localPoints[i], toBody);
            var b = Vector2.Transform(localPoints[i + 1], toBody);
            if (Vector2.DistanceSquared(a, b) > 1e-10f)
            {
                shapes.Add(new EdgeShape(a.ToAether(), b.ToAether()));
                added++;
            }
        }

        if (added == 0)
        {
            Log.Warning($"{owner}: edge has fewer than two distinct points; it collides with nothing");
        }
    }

    private static void AddPiece(Vertices piece, List<Shape> shapes)
    {
        // Partitioning can leave slivers; they are dropped silently because the other pieces still
        // form the collider.
        if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) >= MinArea)
        {
            piece.ForceCounterClockWise();
            shapes.Add(new PolygonShape(piece, 1f));
        }
    }
}
