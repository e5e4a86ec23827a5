using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.dumpling;

/// <summary>One dumpling to make: the wrapper skeleton with its drag areas and pleat spots, and the two tools that work it.</summary>
public static partial class WrapDumplingsScene
{
    /// <summary>The wrapper's centre (its fold line) relative to the tools, which stand at the world origin.</summary>
    public static readonly Vector3 WrapperAt = new(-0.8f, -0.7f, 0);

    /// <summary>Layer of the drag areas and pleat spots, so presses pick them and nothing under them.</summary>
    public const int ToolLayer = 8;

    private static ObjectTemplate Dumpling(FillingPalette palette) => new("饺子", root =>
    {
        root.Transform.Position = Vector3.Zero;
        var skin = new SceneObject("饺子皮", root);
        skin.Transform.LocalPosition = WrapperAt;
        var bone = skin.AddComponent<SkeletalAnimation>().Setup(DumplingSkeletons.Wrapper(palette));
        bone.SortingOrder = 10;

        var r = WrapperArt.Radius / 100f;
        var fold = Area(root, "折叠区域", WrapperAt + new Vector3(0, -r / 2, 0), new Vector2(2 * r, r + 0.4f));
        var seal = Area(root, "封口区域", WrapperAt + new Vector3(0, r / 2, 0), new Vector2(2 * r + 0.6f, r + 0.8f));

        var wrap = root.AddComponent<FoodMake_Touch>();
        wrap.objTouch = fold;
        wrap.mask = LayerMask.Of(ToolLayer);
        wrap.bone = bone;
        wrap.Voice = "沿着箭头拖动，把饺子皮包起来";
        wrap.listenNotifyEventType = framework.NotificationNames.WRAP_DUMPLING;
        wrap.postNotifyEventType = framework.NotificationNames.WRAP_DUMPLING_COMPLETED;
        wrap.phaseData =
        [
            new WrapDumpingPhaseData { objTouch = fold, animationName = "Fold", finishedAnimationName = "FoldDone", moveLength = 2.4f, moveType = MoveType.up },
            new WrapDumpingPhaseData { objTouch = seal, animationName = "Seal", finishedAnimationName = "SealDone", moveLength = 4.5f, moveType = MoveType.right },
        ];

        var marks = new SceneObject("褶子位置", root);
        marks.SetActive(false);
        var spots = new List<SceneObject>();
        for (var i = 0; i < DumplingSkeletons.PleatAngles.Length; i++)
        {
            var a = DumplingSkeletons.PleatAngles[i] * MathF.PI / 180f;
            var at = WrapperAt + new Vector3(MathF.Cos(a) * DumplingSkeletons.PleatRadius, MathF.Sin(a) * DumplingSkeletons.PleatRadius, 0);
            SceneKit.Sprite("标记" + (i + 1), WrapperArt.PleatSpot, at, 30, marks, scale: 0.9f);
            // the spots take presses only once the marks show, so they never catch a drag of the wrapping
            var spot = new SceneObject("褶" + (i + 1), marks) { Layer = ToolLayer };
            spot.Transform.LocalPosition = at;
            spot.AddComponent<CircleCollider2D>().Radius = 0.6f;
            spots.Add(spot);
        }

        var pleat = root.AddComponent<FoodMake_MakeDumpling>();
        pleat.mask = LayerMask.Of(ToolLayer);
        pleat.objMakePos = marks;
        pleat.boneFood = bone;
        pleat.maxCharge = PleatSeconds;
        pleat.objTouch = spots[0];
        pleat.phaseData = spots.Select((s, i) => new MakeDumplingPhaseData { objTouch = s, animationName = "Pleat" + (i + 1) }).ToArray();
    });

    private static SceneObject Area(SceneObject root, string name, Vector3 at, Vector2 size)
    {
        var o = new SceneObject(name, root) { Layer = ToolLayer };
        o.Transform.LocalPosition = at;
        o.AddComponent<BoxCollider2D>().Size = size;
        o.SetActive(false);
        return o;
    }
}
