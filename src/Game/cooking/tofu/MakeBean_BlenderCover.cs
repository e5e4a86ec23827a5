using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>The lid that comes after an explosion: put back on the blender, it makes the blender usable again.</summary>
public class MakeBean_BlenderCover : Common_Item
{
    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        if (objTouch != null)
        {
            var p = objTouch.Transform.Position;
            Tips_Touch.Instance.ShowClick(new Vector2(p.X, p.Y + 1f));
        }
    }

    public override void TouchUpOnHit()
    {
        objHit?.GetComponent<MakeBean_Blender>()?.Idle();
        Tips_Touch.Instance.Close();
        AudioManager.Instance.PlayEffect("摆1");
        SceneObject.Destroy(SceneObject);
    }
}
