/*
 * Assembles the frying scene in code and wires its parts together by assigning component fields.
 * Build makes the progress controller first, because the fire controls, the piece counter and the
 * knob inside BuildPot need it. BuildPot then returns the pan, whose first oil layer becomes the
 * parent given to the food loader. Piece describes how one battered piece is put together, and
 * Build hands the loader one such template for each entry of ShrimpFryArt.Pieces. The class keeps
 * only constants and fixed positions, so the state of a running scene lives in the components.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.shrimp;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.shrimp;

/// <summary>
/// "炸虾": a pot of bubbling oil on the stove; the battered pieces wait in a column beside it, are tapped into
/// the oil one by one, and turn light and then deep golden at the two heat stops.
/// </summary>
public static class FryShrimpScene
{
    public const string Name = SceneNames.FryShrimp;
    public const string Voice = "点击食材放入油锅";

    /// <summary>
    /// Anchor for the pot, its oil slots and both smokes. The stove and flame take only X from it
    /// and keep heights of their own, so a change of Y must be matched there by hand.
    /// </summary>
    public static readonly Vector3 PotPosition = new(-1.2f, -0.6f, 0);
    public static readonly Vector3 KnobPosition = new(-4.9f, -4.3f, 0);

    /// <summary>Places in the oil, two staggered rows across the pot.</summary>
    public static readonly Vector2[] OilSpots =
    {
        new(-2.4f, 0.55f), new(-0.8f, 0.7f), new(0.8f, 0.55f), new(2.4f, 0.7f),
        new(-1.6f, -0.4f), new(0f, -0.5f), new(1.6f, -0.4f), new(-3f, -0.3f),
    };

    public const float PieceScale = 0.75f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);
        SceneKit.Sprite("灶台", WokArt.Stove, new Vector3(PotPosition.X, -3.7f, 0), -5);

        // Counts the pieces before the controller's first frame reads the count.
        var count = new SceneObject("CookShrimp_PieceCount").AddComponent<CookShrimp_PieceCount>();
        var controller = new SceneObject("CookDumpling_WorkProgress").AddComponent<CookDumpling_WorkProgress>();
        // The counter needs two references before the first frame: the controller here, and the
        // loader further down, once the pot it depends on exists.
        count.controller = controller;
        var fire = new SceneObject("CookDumpling_FireProgress").AddComponent<CookDumpling_FireProgress>();
        // The stops' first values, 4 and 8, split the maxProgress of 12 set below into equal
        // thirds; keep them under it when tuning.
        FireControlsSetup.Add(phase.Hud.SceneObject, controller, fire, (4f, 3), (8f, 2));
        controller.maxProgress = 12f;
        controller.cookSpeed = 1f;
        controller.IsPlayAudioEffect = true;

        var pan = BuildPot(controller);
        var load = new SceneObject("CookShrimp_LoadFood").AddComponent<CookShrimp_LoadFood>();
        count.load = load;
        load.parent = pan.objOil[0].Transform;
        // One slot per oil spot, in world space and not parented to the pot, so moving the pot
        // object later leaves them behind. The first lands at (-1.2 - 2.4, -0.6 + 0.55) = (-3.6,
        // -0.05).
        load.objPoses = OilSpots.Select((p, i) =>
        {
            var slot = new SceneObject("油锅位" + i);
            slot.Transform.Position = PotPosition + new Vector3(p, 0f);
            return slot;
        }).ToArray();
        load.foodData = ShrimpFryArt.Pieces.Select(p => new AddFoodData { skyFoodName = p.Name, prefObj = Piece(p.Name, p.Raw, p.Fried) }).ToArray();

        var enter = new SceneObject("CookDumpling_Enter");
        // Asks the loader for its first waiting place, so the entry object follows the column if
        // that layout changes.
        enter.Transform.Position = new Vector3(CookShrimp_LoadFood.Spot(0), 0f);
        enter.AddComponent<CookDumpling_Enter>();
        new SceneObject("Voice").AddComponent<VoiceOnFirstFrame>().voiceName = Voice;
    }

    /// <summary>
    /// Builds the pot with its flame, smoke and knob, and returns the pan with objOil already
    /// filled, as Build reads its first element straight away.
    /// </summary>
    private static CookShrimp_Pan BuildPot(CookDumpling_WorkProgress controller)
    {
        var flame = SceneKit.Particles("火", ParticlePreset.StoveFlame, new Vector3(PotPosition.X, -2.4f, 0)).SceneObject;
        flame.AddComponent<FryNoodle_OpenFire>();
        flame.AddComponent<FlameLook>();

        var potObj = new SceneObject("油锅");
        potObj.Transform.Position = PotPosition;
        var bone = potObj.AddComponent<SkeletalAnimation>().Setup(ShrimpFryArt.PotSkeleton());
        bone.SortingOrder = 10;
        bone.AutoPlay = "Idle";
        var pan = potObj.AddComponent<CookShrimp_Pan>();
        pan.bone = bone;
        pan.objOil = Enumerable.Range(0, 3).Select(i =>
        {
            var layer = new SceneObject("油层" + i, potObj);
            layer.Transform.LocalPosition = Vector3.Zero;
            return layer;
        }).ToArray();

        // The with expression copies the preset, leaving the shared Steam values alone. The copy
        // neither starts by itself nor loops: once played, it emits for half a second at 50 a
        // second, about 25 puffs.
        var smoke = SceneKit.Particles("Ef_Smoke", ParticlePreset.Steam with
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.5f,
            EmissionRate = 50,
            Speed = (1.2f, 2.2f),
            ShapeRadius = 2.4f,
        }, PotPosition + new Vector3(0, 0.9f, 0));
        smoke.SceneObject.AddComponent<Ef_Smoke>();
        SceneKit.Steam("油烟", PotPosition + new Vector3(0, 1f, 0)).EmissionRate = 3;

        var knob = SceneKit.Sprite("开关", WokArt.Knob, KnobPosition, 2).SceneObject;
        knob.AddComponent<CircleCollider2D>().Radius = 0.7f;
        knob.AddComponent<WorldButton>().onClick = controller.OpenFire;
        return pan;
    }

    private static ObjectTemplate Piece(string name, string raw, string fried) => new("炸" + name, o =>
    {
        o.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1f);
        var bone = new SceneObject("Bone", o).AddComponent<SkeletalAnimation>().Setup(ShrimpFryArt.PieceSkeleton(name, raw, fried));
        bone.SortingOrder = 20;
        o.AddComponent<CircleCollider2D>().Radius = 1.1f;
        // The clip finds its target by the child's name, so "Bone" must match the object created
        // above. Only that child drops from 0.5, dips to -0.1 and settles at 0; the root stays
        // free to be placed in the oil.
        o.AddComponent<ClipAnimation>().Clip = new AnimationClip("入锅")
            .Position("Bone", (0f, 0f, 0.5f), (0.15f, 0f, -0.1f), (0.3f, 0f, 0f));
        var piece = o.AddComponent<CookShrimp_FoodController>();
        piece.objTouch = o;
        piece.bone = bone;
        piece.actNames = ShrimpFryArt.FryLooks;
    });
}
