using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.dumpling;

/// <summary>
/// "剁馅料": the dish's filling heaped on the board under a cleaver; quick taps chop it, the knife rocking and
/// bits flying, and each stage leaves the heap finer until it is a smooth paste.
/// </summary>
public static class ChopFillingScene
{
    public const string Name = SceneNames.ChopFilling;

    public static readonly Vector3 HeapAt = new(-0.3f, -1.5f, 0);
    public static readonly Vector3 KnifeAt = new(4.1f, 0.05f, 0);

    /// <summary>The knife's starting tilt: inside its range, so the first chop tilts it down.</summary>
    public const float KnifeTilt = 20f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { AddStarter = true, Background = Color.FromHex("#FFE3BC") });
        var palette = DumplingDishes.Palette;

        SceneKit.Sprite("Kitchen", BoardArt.Kitchen, Vector3.Zero, 0, layer: "Background");
        SceneKit.Sprite("Board", BoardArt.Board, new Vector3(0.2f, -1.35f, 0), 1, layer: "Background");

        var heapObj = new SceneObject("馅料堆");
        heapObj.Transform.Position = HeapAt;
        var heap = heapObj.AddComponent<SkeletalAnimation>().Setup(DumplingSkeletons.Heap(palette));
        heap.SortingOrder = 10;

        var knifeObj = new SceneObject("菜刀");
        knifeObj.Transform.Position = KnifeAt;
        knifeObj.Transform.Rotation = KnifeTilt;
        var knife = knifeObj.AddComponent<SkeletalAnimation>().Setup(DumplingSkeletons.Knife());
        knife.SortingOrder = 20;

        // the tool rests at the origin (its idle return takes it there); the board is what it listens on
        var cut = new SceneObject("FoodMake_CutFood").AddComponent<FoodMake_CutFood>();
        var area = new SceneObject("剁馅区域", cut.SceneObject);
        area.Transform.LocalPosition = new Vector3(0.2f, -1.35f, 0);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(13f, 7.6f);
        cut.objTouch = area;
        cut.boneFood = heap;
        cut.boneKnife = knife;
        var stages = DumplingDishes.ChopStages[DumplingDishes.Selected];
        cut.cutFoodPhases = stages.Select((n, i) => new CutFoodPhase
        {
            cutTimes = n,
            foodAnimationName = "Cut" + (i + 1),
            knifeAnimationName = DumplingSkeletons.ChopAnimation,
            effect = Bits("碎屑" + (i + 1), palette, 0.34f - (i * 0.06f)),
        }).ToArray();

        var hint = new SceneObject("点击提示");
        hint.Transform.Position = HeapAt + new Vector3(0.4f, 0.6f, 0);
        hint.AddComponent<TapHintUntilPress>();
    }

    /// <summary>A burst of filling bits jumping off the heap at a chop, smaller at each stage.</summary>
    private static ParticleSystem Bits(string name, FillingPalette palette, float size) =>
        SceneKit.Particles(name, new ParticlePreset
        {
            Sprite = FillingArt.Bit,
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = [new ParticleBurst(0f, 14)],
            Lifetime = (0.35f, 0.6f),
            Speed = (2.5f, 5f),
            Size = (size * 0.7f, size),
            StartColor = (palette.Pieces[0], palette.Pieces[1]),
            ColorOverLife = (Color.White, Color.White.WithAlpha(0)),
            Gravity = 1.6f,
            ShapeRadius = 1.6f,
            Arc = 120,
            ArcCenter = 90,
            SortingLayer = "Effects",
        }, HeapAt + new Vector3(0.2f, 0.5f, 0));
}
