using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.dumpling;

/// <summary>
/// "调馅料": the chopped filling in a big bowl; soy sauce, salt and oil come one at a time to be dragged over
/// the bowl, where each tilts and pours and the filling takes on its colour; then a spoon stirs it in two turns.
/// </summary>
public static class SeasonFillingScene
{
    public const string Name = SceneNames.SeasonFilling;
    public const string BowlTag = "Bowl";

    /// <summary>Layer of the stirring area, so a press over the bowl picks it and not the bowl's own trigger.</summary>
    public const int StirLayer = 8;

    /// <summary>The filling's centre: the stirring tool stands here, so a turn is measured about it.</summary>
    public static readonly Vector3 FillingAt = Vector3.Zero;

    public static readonly Vector3 BottleHome = new(6.3f, 0.2f, 0);
    public static readonly Vector2 PourAt = new(3.1f, 2.7f);

    /// <summary>Each bottle in serving order: name, picture, the voice that asks for it, its drops' colours, the bowl's animation.</summary>
    private static readonly (string Name, string Art, string Voice, Color A, Color B, string Animation)[] Bottles =
    {
        ("酱油", SeasoningArt.Soy, "加点酱油", Color.FromHex("#5A2E1A"), Color.FromHex("#8A4A26"), "AddSoy"),
        ("盐", SeasoningArt.Salt, "加点盐", Color.White, Color.FromHex("#E8EEF4"), "AddSalt"),
        ("油", SeasoningArt.Oil, "加点油", Color.FromHex("#FFD84A"), Color.FromHex("#F0B030"), "AddOil"),
    };

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene);
        var palette = DumplingDishes.Palette;

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);

        var bowlObj = new SceneObject("馅料碗") { Tag = BowlTag };
        bowlObj.Transform.Position = FillingAt - new Vector3(0, 0.55f, 0);
        var bowl = bowlObj.AddComponent<SkeletalAnimation>().Setup(DumplingSkeletons.Bowl(palette));
        bowl.SortingOrder = 10;
        var rim = bowlObj.AddComponent<CircleCollider2D>();
        rim.Radius = 3f;
        rim.IsTrigger = true;

        var add = new SceneObject("FoodMake_AddSoy").AddComponent<FoodMake_AddSoy>();
        add.bone = bowl;
        add.phaseData = Bottles.Select(b => new AddSoyPhaseData { prefSoy = Bottle(b.Name, b.Art, b.Voice, b.A, b.B), animationName = b.Animation }).ToArray();

        var spoonObj = new SceneObject("勺子");
        spoonObj.Transform.Position = FillingAt;
        var spoon = spoonObj.AddComponent<SkeletalAnimation>().Setup(DumplingSkeletons.Spoon());
        spoon.SortingOrder = 11;

        StirToolSetup.Build(FillingAt, spoon, StirLayer, "拖动勺子搅拌馅料", NotificationNames.ADD_SOY_COMPLETED, NotificationNames.GAME_FINISHED, "Stir1", "Stir2");
    }

    private static ObjectTemplate Bottle(string name, string art, string voice, Color a, Color b) => new(name, o =>
    {
        o.Transform.Position = BottleHome;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = Engine.Art.ArtCatalog.GetSprite(art);
        sr.SortingOrder = 30;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.8f, 3.8f);
        box.IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

        var pour = SceneKit.Particles("倒出", new ParticlePreset
        {
            Sprite = SeasoningArt.Drop,
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.9f,
            EmissionRate = 45,
            Lifetime = (0.3f, 0.45f),
            Speed = (0.6f, 1.4f),
            Size = (0.14f, 0.26f),
            StartColor = (a, b),
            ColorOverLife = (Color.White, Color.White.WithAlpha(0.2f)),
            Gravity = 2.2f,
            ShapeRadius = 0.12f,
            Arc = 30,
            ArcCenter = 270,
            SortingOrder = 25,
        }, new Vector3(0, 2.0f, 0), o);

        var bottle = o.AddComponent<FoodMake_SoyBottle>();
        bottle.objTouch = o;
        bottle.hitTag = BowlTag;
        bottle.pullPos = PourAt;
        bottle.Voice = voice;
        bottle.psEffect = pour;
        o.AddComponent<DragHintWhileIdle>().target = new Vector2(FillingAt.X + 0.4f, FillingAt.Y + 0.6f);
        bottle.animationSoyBottle = o.AddComponent<ClipAnimation>();
        bottle.animationSoyBottle.Clip = new AnimationClip("倒").Rotation(string.Empty, (0f, 0f), (0.35f, 115f), (1.1f, 115f), (1.4f, 0f));
    });
}
