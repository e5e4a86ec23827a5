using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>
/// Shows the moving finger gliding from its item to <see cref="target"/> while the item (a touch item on the
/// same object) waits idle to be dragged there; the finger goes when the item is first picked up.
/// </summary>
public class DragHintWhileIdle : Component
{
    /// <summary>Seconds of one glide.</summary>
    public const float GlideSeconds = 1.2f;

    /// <summary>World position the finger glides to.</summary>
    public Vector2 target;

    private Common_Item? item;
    private bool shown;

    protected override void OnFirstFrame() => item = GetComponent<Common_Item>();

    protected override void OnFrame()
    {
        if (item == null)
        {
            return;
        }

        if (!shown && item.state == Common_Item.State.idle)
        {
            shown = true;
            var p = Transform.Position;
            Finger_Tips.Instance.ShowFinger(new Vector2(p.X, p.Y), target, GlideSeconds, true);
        }
        else if (shown && item.state != Common_Item.State.idle)
        {
            Finger_Tips.Instance.CloseFinger();
            Enabled = false;
        }
    }
}
