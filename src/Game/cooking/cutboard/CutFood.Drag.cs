using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.cutboard;

// The drag rules of a cut: how the held object follows the pointer and how much of the drag counts.
public partial class CutFood
{
    private const float LengthTolerance = 1e-4f;

    private void UpdateCutting()
    {
        var cut = CurrentCut;
        if (cut == null || objTouch == null)
        {
            return;
        }

        var p = PointerWorld;
        var gained = Move(cut, p, out var lost, out var unlimitedAt);
        if (lost)
        {
            return;
        }

        var needed = cut.NeededLength;
        cutLength = Math.Min(cutLength + gained, needed);
        if (cut.cutDirection == CutDirection.unlimited)
        {
            if (unlimitedAt is { } at)
            {
                food?.GoToProgress(cut.cutAnimationName, at);
            }
        }
        else if (needed > 0f)
        {
            food?.GoToProgress(cut.cutAnimationName, cutLength / needed);
        }

        var released = Input.PointerUp;
        if (released)
        {
            lastCutPos = Vector2.Zero;
            cutState = CutState.wait;
        }

        // Float sums of many small steps fall a hair short of a whole length.
        if (cutLength >= needed - LengthTolerance)
        {
            FinishCutDrag(cut, released);
        }
    }

    // The cut is done and its animation plays; the knife still follows the finger, without progress.
    private void UpdateCutOver()
    {
        var cut = CurrentCut;
        if (cut == null || objTouch == null)
        {
            return;
        }

        Move(cut, PointerWorld, out var lost, out _);
        if (!lost && Input.PointerUp)
        {
            lastCutPos = Vector2.Zero;
            cutState = CutState.cutOverWait;
        }
    }

    /// <summary>
    /// Moves the held object for one frame of drag and returns the length that counts. <paramref name="lost"/>
    /// tells that the pointer left the held object off the cut's way (the drag is over); for a sweep round the
    /// knife <paramref name="unlimitedAt"/> is the animation progress the pointer's angle shows.
    /// </summary>
    private float Move(CutPhaseData cut, Vector2 p, out bool lost, out float? unlimitedAt)
    {
        lost = false;
        unlimitedAt = null;
        var last = lastCutPos == Vector2.Zero ? p : lastCutPos;
        lastCutPos = p;
        var dy = p.Y - last.Y;
        var dx = p.X - last.X;
        var home = cut.knifePos + Position2D;
        var held = objTouch!.Transform;
        var at = Flat(held.Position);
        switch (cut.cutDirection)
        {
            case CutDirection.upDown:
                MoveTo(held, new Vector2(at.X, p.Y - disToObjTouch.Y));
                if (MathF.Abs(held.Position.Y - home.Y) < cut.cutRange)
                {
                    return MathF.Abs(dy);
                }

                Regrip(p);
                return 0f;

            case CutDirection.leftRight:
                MoveTo(held, new Vector2(p.X - disToObjTouch.X, at.Y));
                if (MathF.Abs(held.Position.X - home.X) < cut.cutRange)
                {
                    return MathF.Abs(dx);
                }

                Regrip(p);
                return 0f;

            case CutDirection.up:
            case CutDirection.down:
                if (cut.cutDirection == CutDirection.up ? dy > 0f : dy < 0f)
                {
                    MoveTo(held, new Vector2(at.X, p.Y - disToObjTouch.Y));
                    return MathF.Abs(dy);
                }

                lost = IsOutControlArea(p);
                return 0f;

            case CutDirection.left:
            case CutDirection.right:
                if (cut.cutDirection == CutDirection.right ? dx > 0f : dx < 0f)
                {
                    MoveTo(held, new Vector2(p.X - disToObjTouch.X, at.Y));
                    return MathF.Abs(dx);
                }

                lost = IsOutControlArea(p);
                return 0f;

            default:
                var r = p - home;
                if (r.X >= 0f)
                {
                    lost = IsOutControlArea(p);
                    return 0f;
                }

                var a = Math.Clamp(MathF.Atan(r.Y / r.X) * 180f / MathF.PI, -45f, 45f);
                unlimitedAt = MathF.Abs((a - 45f) / 90f);
                return MathF.Abs(dy);
        }
    }

    /// <summary>Takes the grip again; when the pointer is off the held object the drag is lost (true).</summary>
    private bool IsOutControlArea(Vector2 p)
    {
        Regrip(p);
        var hit = AssistMode.PickAt(p, Physics2D.DefaultRaycastLayers);
        if (hit != null && objTouch != null && BelongsTo(hit.SceneObject, objTouch))
        {
            return false;
        }

        lastCutPos = Vector2.Zero;
        cutState = CutState.wait;
        return true;
    }

    private void Regrip(Vector2 p) => disToObjTouch = p - Flat(objTouch!.Transform.Position);

    private static void MoveTo(Transform t, Vector2 world) => t.Position = new Vector3(world, t.Position.Z);
}
