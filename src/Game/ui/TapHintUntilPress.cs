using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.ui;

/// <summary>Shows the tapping hint where it stands from its first frame until the player first presses anywhere.</summary>
public class TapHintUntilPress : Component
{
    private bool shown;

    protected override void OnFirstFrame()
    {
        var p = Transform.Position;
        Tips_Touch.Instance.ShowClick(new Vector2(p.X, p.Y));
        shown = true;
    }

    protected override void OnFrame()
    {
        if (shown && Input.PointerDown)
        {
            shown = false;
            Tips_Touch.Instance.Close();
            Enabled = false;
        }
    }
}
