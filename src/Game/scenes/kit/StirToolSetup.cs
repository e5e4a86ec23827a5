using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// The stirring drag round a bowl (filling, batter): a guided clockwise tool whose touch area wakes when
/// the bowl is ready, each move scrubbing the stirrer's animation of the same name.
/// </summary>
public static class StirToolSetup
{
    /// <summary>Radius of the touch area round the bowl, world units.</summary>
    public const float Reach = 3.6f;

    /// <summary>Length of one stirring turn the finger must draw, world units.</summary>
    public const float TurnLength = 5.4f;

    public static FoodMake_Touch Build(Vector3 at, SkeletalAnimation stirrer, int layer, string voice, string listen, string post, params string[] moves)
    {
        var tool = new SceneObject("FoodMake_Touch").AddComponent<FoodMake_Touch>();
        tool.Transform.Position = at;
        var area = new SceneObject("搅拌区域", tool.SceneObject) { Layer = layer };
        area.AddComponent<CircleCollider2D>().Radius = Reach;
        area.SetActive(false);
        tool.objTouch = area;
        tool.mask = LayerMask.Of(layer);
        tool.bone = stirrer;
        tool.Voice = voice;
        tool.listenNotifyEventType = listen;
        tool.postNotifyEventType = post;
        tool.phaseData = moves.Select(n => new WrapDumpingPhaseData
        {
            objTouch = area,
            animationName = n,
            finishedAnimationName = n + "Done",
            moveLength = TurnLength,
            moveType = MoveType.rotateRight,
        }).ToArray();
        return tool;
    }
}
