using System.Numerics;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.cutboard;

// The drag hint of each cut, shown where the knife waits.
public partial class CutFood
{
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

        // Sawing (upDown, leftRight) explains itself: the knife already sits in the cut.
    }

    private static void CloseHint() => Tips_Touch.Instance.Close();
}
