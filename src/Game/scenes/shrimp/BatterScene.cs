/*
 * Sets up the batter-making scene: backdrop, bowl, flour and salt bottles, eggs, beating
 * chopsticks and ingredients. Build makes the bowl first, since the pouring and egg steps both
 * animate that same skeleton, then calls one helper per step. The steps hold no references to one
 * another; the beating step, for example, is given notification names. Positions are taken from
 * BatterAt, and tags and layers decide what each touch or drop can hit.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.shrimp;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.shrimp;

/// <summary>
/// "挂面糊": a bowl on the counter; flour and salt are poured in, eggs tossed past are tapped to crack them
/// in, chopsticks beat it smooth, then every saved ingredient is tapped into the batter and tapped again
/// until it is coated and puffs up.
/// </summary>
public static partial class BatterScene
{
    public const string Name = SceneNames.Batter;
    public const string BowlTag = "Bowl";
    public const string EggAreaTag = "EggArea";

    /// <summary>Layers of the things a press looks for: the beating area and the thrown eggs.</summary>
    public const int StirLayer = 8;
    /// <summary>
    /// Eggs and ingredients each have a layer of their own, because their controllers search by
    /// layer mask and a shared one would let a tap meant for one match the other.
    /// </summary>
    public const int EggLayer = 11;
    public const int FoodLayer = 12;

    /// <summary>The batter's centre: the beating tool stands here, so a turn is measured about it.</summary>
    public static readonly Vector3 BatterAt = Vector3.Zero;

    public static readonly Vector3 BottleHome = new(6.3f, 0.2f, 0);
    /// <summary>
    /// Up and to the right of the bowl, so that a bottle tipped to the left has its mouth over the
    /// batter.
    /// </summary>
    public static readonly Vector2 PourAt = new(3.1f, 2.7f);

    /// <summary>Places in the bowl for the ingredients, one each.</summary>
    public static readonly Vector2[] BowlSpots =
    {
        new(-1.8f, 0.45f), new(0f, 0.5f), new(1.8f, 0.45f), new(-1.8f, -0.65f), new(0f, -0.7f), new(1.8f, -0.65f),
    };

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);

        var bowlObj = new SceneObject("面糊碗") { Tag = BowlTag };
        // The bowl's origin sits 0.55 below the batter's centre; the egg area in Eggs adds the
        // same amount back, so change both together.
        bowlObj.Transform.Position = BatterAt - new Vector3(0, 0.55f, 0);
        var bowl = bowlObj.AddComponent<SkeletalAnimation>().Setup(BatterArt.Bowl());
        // Drawing order in front of the bowl: chopsticks 11, saucer 18, coated and plain food 20
        // and 21, poured grains 25, bottles 30, eggs 35 and 36.
        bowl.SortingOrder = 10;
        var rim = bowlObj.AddComponent<CircleCollider2D>();
        rim.Radius = 3f;
        // This circle, found by the bowl's tag, is what a bottle has to be dropped on. As a
        // trigger it does not push bodies away.
        rim.IsTrigger = true;

        var add = new SceneObject("FoodMake_AddSoy").AddComponent<FoodMake_AddSoy>();
        add.bone = bowl;
        // Array order pairs each bottle with its bowl animation: flour with step 0, salt with step
        // 1. Eggs takes steps 2 and 3, so a phase added here shifts those indexes too.
        add.phaseData = new[]
        {
            new AddSoyPhaseData { prefSoy = Bottle("面粉", BatterArt.Flour, "加点面粉", Color.White, Color.FromHex("#F4EEE2"), new Vector2(1.9f, 3.1f)), animationName = BatterArt.BowlSteps[0] },
            new AddSoyPhaseData { prefSoy = Bottle("盐", SeasoningArt.Salt, "加点盐", Color.White, Color.FromHex("#E8EEF4"), new Vector2(1.8f, 3.8f)), animationName = BatterArt.BowlSteps[1] },
        };

        Eggs(bowl);
        Beater();
        Ingredients();
    }

    private static void Beater()
    {
        var sticksObj = new SceneObject("筷子");
        sticksObj.Transform.Position = BatterAt;
        var sticks = sticksObj.AddComponent<SkeletalAnimation>().Setup(BatterArt.Beater());
        sticks.SortingOrder = 11;

        // The tool gets the same centre as the sticks, since turns are measured about that point.
        // The two notification names place the beating between the eggs and the ingredients.
        StirToolSetup.Build(BatterAt, sticks, StirLayer, "拖动筷子把蛋液搅拌均匀", NotificationNames.ADD_EGG_COMPLETED, NotificationNames.MIX_EGG_COMPLETED, "Mix1", "Mix2");
    }

    private static ObjectTemplate Bottle(string name, string art, string voice, Color a, Color b, Vector2 spout) => new(name, o =>
    {
        o.Transform.Position = BottleHome;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = Engine.Art.ArtCatalog.GetSprite(art);
        sr.SortingOrder = 30;
        var box = o.AddComponent<BoxCollider2D>();
        // The touch box matches the picture; a missing sprite falls back to 1.8 by 3, so the
        // bottle can still be grabbed.
        box.Size = sr.Sprite?.WorldSize ?? new Vector2(1.8f, 3f);
        box.IsTrigger = true;
        // Kinematic, so gravity does not pull the bottle off its place, unlike the eggs, which
        // must fall.
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

        // Emission starts at half of spout.Y above the bottle's centre, 1.55 for the flour, and is
        // parented to the bottle so it follows the tilt. It does not play on awake; the bottle
        // component receives it as psEffect.
        var pour = SceneKit.Particles("倒出", new ParticlePreset
        {
            Sprite = SeasoningArt.Drop,
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.9f,
            EmissionRate = 60,
            Lifetime = (0.3f, 0.5f),
            Speed = (0.6f, 1.4f),
            Size = (0.14f, 0.28f),
            StartColor = (a, b),
            ColorOverLife = (Color.White, Color.White.WithAlpha(0.2f)),
            Gravity = 2.2f,
            ShapeRadius = 0.2f,
            Arc = 40,
            ArcCenter = 270,
            SortingOrder = 25,
        }, new Vector3(0, spout.Y * 0.5f, 0), o);

        var bottle = o.AddComponent<FoodMake_SoyBottle>();
        bottle.objTouch = o;
        bottle.hitTag = BowlTag;
        bottle.pullPos = PourAt;
        bottle.Voice = voice;
        bottle.psEffect = pour;
        bottle.animationSoyBottle = o.AddComponent<ClipAnimation>();
        // Tips to 115 degrees in 0.35 seconds, holds for 0.75 and is upright again at 1.4. Past 90
        // degrees the mouth points below level; if positive angles turn counter-clockwise, the
        // flour's mouth moves about 1.4 left and 0.66 down from the bottle's centre.
        bottle.animationSoyBottle.Clip = new AnimationClip("倒").Rotation(string.Empty, (0f, 0f), (0.35f, 115f), (1.1f, 115f), (1.4f, 0f));
    });
}
