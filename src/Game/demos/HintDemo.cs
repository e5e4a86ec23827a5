using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.demos;

/// <summary>Starts one hint per cell of the hint showcase (each overlay addressed directly, not as the singleton).</summary>
public class HintDemo : Component
{
    public Tips_Touch[] tips = Array.Empty<Tips_Touch>();
    public Finger_Tips[] fingers = Array.Empty<Finger_Tips>();
    public Vector2[] centres = Array.Empty<Vector2>();

    protected override void OnFirstFrame()
    {
        if (tips.Length < 6 || fingers.Length < 2 || centres.Length < 8)
        {
            return;
        }

        // Started a little late so the screenshot catches the press and its ripple.
        Invoke(() => tips[0].ShowClick(centres[0]), 0.55f);
        tips[1].Show(centres[1], MoveType.down);
        tips[2].Show(centres[2], MoveType.right);
        tips[3].ShowGoBack(centres[3], 0f);
        tips[4].Show(centres[4], MoveType.rotateLeft);
        fingers[0].ShowRotateFinger(centres[5]);
        Invoke(() => tips[5].ShowFinger2(centres[6], Vector2.Zero), 1.3f);
        fingers[1].ShowFinger(centres[7] + new Vector2(-1.5f, 1f), centres[7] + new Vector2(1.5f, -1f), 1.2f, true);
    }
}
