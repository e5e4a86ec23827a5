using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.pineapple;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.pineapple;

/// <summary>
/// "包凤梨酥": the filling dispenser beside a pastry mat. A tap drops a ball of filling on the dough; three
/// guided drags fold the dough over it and press it square in the mould; the cake goes into its box. Three
/// cakes light the three icons.
/// </summary>
public static class PineappleWrapScene
{
    public const string Name = SceneNames.WrapPineappleCakes;
    public const int CakeCount = 3;

    public static readonly Vector3 DispenserPosition = new(-6.3f, 0.4f, 0);
    public static readonly Vector3 BoxPosition = new(6.4f, -1.7f, 0);

    private const float IconSpacing = 1.7f;

    /// <summary>The dough and the cake on it are drawn this much larger than their pictures.</summary>
    private const float CakeScale = 1.4f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { AddStarter = true });

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);
        SceneKit.Sprite("面板", CakeWrapArt.Mat, new Vector3(0.3f, -0.4f, 0), -5);
        SceneKit.Sprite("礼盒", CakeWrapArt.Box, BoxPosition, 1);
        SceneKit.Sprite("礼盒前", CakeWrapArt.BoxFront, BoxPosition, 40);

        var spot = SceneKit.Sprite("面皮", CakeWrapArt.Spot, Vector3.Zero, 2, scale: CakeScale).SceneObject;
        spot.SetActive(false);

        var dispenser = SceneKit.Sprite("馅料机", CakeWrapArt.Dispenser, DispenserPosition, 5).SceneObject;
        var nozzle = new SceneObject("出馅口", dispenser);
        nozzle.Transform.LocalPosition = new Vector3(0f, -1.1f, 0);
        nozzle.AddComponent<CircleCollider2D>().Radius = 1.5f;
        var controller = dispenser.AddComponent<MakePineapple_Controller>();
        controller.objTouch = nozzle;
        controller.objDest = spot;
        controller.prefObj = new ObjectTemplate("凤梨馅", FillingBall);
        controller.prefPineapple = new ObjectTemplate("凤梨酥", Cake);

        new SceneObject("MakePineapple_Enter").AddComponent<MakePineapple_Enter>();
        IconRow();
    }

    private static void IconRow()
    {
        var row = new SceneObject("CutProgress").AddComponent<CutFood_CutProgress>();
        row.Transform.Position = new Vector3(0f, 4.35f, 0f);
        var icons = new List<SpriteRenderer>();
        for (var i = 0; i < CakeCount; i++)
        {
            var x = (i - ((CakeCount - 1) / 2f)) * IconSpacing;
            var frame = SceneKit.Sprite("IconFrame" + i, BoardArt.IconFrame, new Vector3(x, 0f, 0), 0, row.SceneObject, "Foreground", 0.95f);
            icons.Add(SceneKit.Sprite("Icon" + i, CakeWrapArt.Icon, Vector3.Zero, 1, frame.SceneObject, "Foreground", 0.8f));
        }

        row.sr = icons.ToArray();
        row.postNotifyEventType = NotificationNames.GAME_FINISHED;
    }

    private static void FillingBall(SceneObject o)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(CakeWrapArt.FillingBall);
        sr.SortingOrder = 30;
        o.AddComponent<MakePineapple_Mince>();
    }

    /// <summary>
    /// A cake on the dough at the world origin, where the drag hints point: fold the left third over (drag
    /// right), the right third (drag left), press the mould down; wrapped, it slides into the box.
    /// </summary>
    private static void Cake(SceneObject o)
    {
        o.Transform.LocalScale = new Vector3(CakeScale, CakeScale, 1);
        var bone = o.AddComponent<SkeletalAnimation>().Setup(CakeSkeletons.Cake());
        bone.SortingOrder = 20;
        var wrap = o.AddComponent<FoodMake_Touch>();
        wrap.bone = bone;
        wrap.listenNotifyEventType = NotificationNames.START_MAKE_PINEAPPLE;
        wrap.postNotifyEventType = NotificationNames.LIGHT_ICON;
        wrap.phaseData = new[]
        {
            Step(o, 1, "Fold_L", MoveType.right),
            Step(o, 2, "Fold_R", MoveType.left),
            Step(o, 3, "Press", MoveType.down),
        };
        wrap.objTouch = wrap.phaseData[0].objTouch;
        o.AddComponent<ClipAnimation>().Clip = new AnimationClip("离开")
            .Position(string.Empty, (0f, 0f, 0f), (0.35f, BoxPosition.X * 0.45f, 1.2f), (0.8f, BoxPosition.X, BoxPosition.Y + 0.4f), (1f, BoxPosition.X, BoxPosition.Y + 0.2f))
            .Scale(string.Empty, (0f, CakeScale), (0.8f, 0.75f), (1f, 0.7f));
    }

    private static WrapDumpingPhaseData Step(SceneObject cake, int n, string animation, MoveType type)
    {
        var area = new SceneObject("触摸" + n, cake);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(6.5f, 4f) / CakeScale;
        area.SetActive(false);
        return new WrapDumpingPhaseData
        {
            objTouch = area,
            animationName = animation,
            finishedAnimationName = animation + "_End",
            moveLength = 2.5f,
            moveType = type,
        };
    }
}
