using System.Globalization;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// Checks a level read from its file before it is built: the parts that must be there, counts the field can
/// hold, and numbers inside the play area. The first fault is named by its field, so whoever edits a level
/// can find it.
/// </summary>
public static class PillLevelCheck
{
    /// <summary>Pieces in one level, children included.</summary>
    public const int MaxPieces = 200;

    /// <summary>Depth of nested children below a top-level piece or the basket.</summary>
    public const int MaxDepth = 4;

    public const int MaxStars = 10;

    /// <summary>Largest distance from the origin of any position or offset, in world units.</summary>
    public const float MaxCoordinate = 50f;

    /// <summary>Largest side of a piece, in world units.</summary>
    public const float MaxSize = 30f;

    /// <summary>The first fault as "field: why", or null when the level can be built.</summary>
    public static string? Fault(PillLevelData? data)
    {
        if (data == null)
        {
            return "level: empty document";
        }

        if (data.basket == null)
        {
            return "basket: missing";
        }

        if (data.pieces == null)
        {
            return "pieces: missing";
        }

        if (data.stars == null)
        {
            return "stars: missing";
        }

        if (data.stars.Count > MaxStars)
        {
            return $"stars: {data.stars.Count} stars, at most {MaxStars}";
        }

        for (var i = 0; i < data.stars.Count; i++)
        {
            var s = data.stars[i];
            if (s is not { Length: 2 } || !InArea(s[0]) || !InArea(s[1]))
            {
                return $"stars[{i}]: not an [x, y] pair inside the field";
            }
        }

        if (!(data.aimHold >= 0 && data.aimHold <= 2.5f))
        {
            return "aimHold: not a hold between 0 and 2.5 s";
        }

        var count = 0;
        var fault = Piece(data.basket, "basket", 0, ref count, isBasket: true);
        for (var i = 0; fault == null && i < data.pieces.Count; i++)
        {
            fault = Piece(data.pieces[i], $"pieces[{i}]", 0, ref count, isBasket: false);
        }

        return fault;
    }

    private static string? Piece(PillPiece? p, string field, int depth, ref int count, bool isBasket)
    {
        if (p == null)
        {
            return field + ": missing";
        }

        if (++count > MaxPieces)
        {
            return $"{field}: more than {MaxPieces} pieces in the level";
        }

        if (depth > MaxDepth)
        {
            return $"{field}: nested deeper than {MaxDepth}";
        }

        if (p.kind is not ("block" or "brick") && !isBasket)
        {
            return $"{field}.kind: \"{Engine.Core.Log.Escape(p.kind, 20)}\" is neither block nor brick";
        }

        if (p.name == null || p.tag == null || p.look == null || p.children == null)
        {
            return field + ": name, tag, look or children missing";
        }

        foreach (var (name, value) in new[] { ("x", p.x), ("y", p.y), ("targetX", p.targetX), ("targetY", p.targetY) })
        {
            if (!InArea(value))
            {
                return $"{field}.{name}: {value.ToString(CultureInfo.InvariantCulture)} is outside ±{MaxCoordinate}";
            }
        }

        if (!isBasket && (!(p.w > 0 && p.w <= MaxSize) || !(p.h > 0 && p.h <= MaxSize)))
        {
            return $"{field}: size {p.w.ToString(CultureInfo.InvariantCulture)} × {p.h.ToString(CultureInfo.InvariantCulture)} is not within (0, {MaxSize}]";
        }

        if (!float.IsFinite(p.rot))
        {
            return field + ".rot: not a number";
        }

        if (p.move != null && (!InArea(p.move.dx) || !InArea(p.move.dy) || !float.IsFinite(p.move.spin) || !(p.move.time > 0.05f && p.move.time <= 60f)))
        {
            return field + ".move: offsets outside the field or a time not within (0.05, 60] s";
        }

        for (var i = 0; i < p.children.Count; i++)
        {
            if (Piece(p.children[i], $"{field}.children[{i}]", depth + 1, ref count, isBasket: false) is { } fault)
            {
                return fault;
            }
        }

        return null;
    }

    private static bool InArea(float v) => float.IsFinite(v) && MathF.Abs(v) <= MaxCoordinate;
}
