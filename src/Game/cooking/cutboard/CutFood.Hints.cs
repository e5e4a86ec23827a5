using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.cutboard;

// The drag hint of each cut, shown where the knife waits.
public partial class CutFood
{
    /// <summary>Seconds the knife of a sawing cut may lie untouched before the finger shows how to saw.</summary>
    public const float IdleHintSeconds = 3f;

    private float idleFor;
    private bool sawHintUp;

    /// <summary>True while the back-and-forth finger shows on a sawing cut.</summary>
    public bool SawHintShowing => sawHintUp;

    private static bool IsSaw(CutPhaseData cut) => cut.cutDirection is CutDirection.upDown or CutDirection.leftRight;

    private static void ShowHint(CutPhaseData cut, Vector2 at)
    {
        switch (cut.cutDirection)
        {
            case CutDirection.up:
                Tips_Touch.Instance.Show(at, MoveType.up);
                break;
            case CutDirection.down:
                Tips_Touch.Instance.Show(at, MoveType.down);
                break;
            case CutDirection.left:
                Tips_Touch.Instance.Show(at, MoveType.left);
                break;
            case CutDirection.right:
                Tips_Touch.Instance.Show(at, MoveType.right);
                break;
            case CutDirection.unlimited:
                Tips_Touch.Instance.ShowGoBack(at + new Vector2(-1f, -1f), 45f);
                break;
        }

        // Sawing (upDown, leftRight) gets its finger only when the knife lies idle: see UpdateSawHint.
    }

    private static void CloseHint() => Tips_Touch.Instance.Close();

    /// <summary>
    /// A sawing cut whose knife lies untouched for a few seconds shows a finger going back and forth along the
    /// cut on the knife, every time; the first press takes it away.
    /// </summary>
    private void UpdateSawHint()
    {
        var cut = CurrentCut;
        var waiting = cutState == CutState.wait && cut != null && IsSaw(cut) && !Input.PointerHeld;
        if (!waiting)
        {
            idleFor = 0f;
            if (sawHintUp && cutState != CutState.wait)
            {
                sawHintUp = false;
                CloseHint();
            }

            return;
        }

        idleFor += Time.DeltaTime;
        if (sawHintUp || idleFor < IdleHintSeconds || objWith == null)
        {
            return;
        }

        sawHintUp = true;
        var p = objWith.Transform.Position;
        Tips_Touch.Instance.ShowGoBack(new Vector2(p.X, p.Y), cut!.cutDirection == CutDirection.upDown ? 90f : 0f);
    }
}
