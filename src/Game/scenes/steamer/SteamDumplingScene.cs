using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.steamer;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.steamer;

/// <summary>
/// "蒸饺子": four dumplings on a plate tapped into the steamer, the glass lid closes over them, the knob "开关"
/// lights the fire, and the steam fogs the whole view until it is rubbed away; two heat stops, and the dumplings
/// turn from raw to steamed behind the glass.
/// </summary>
public static partial class SteamDumplingScene
{
    public const string Name = SceneNames.SteamDumplings;

    public static readonly Vector3 PotPosition = new(-1.2f, 0.22f, 0);
    public static readonly Vector3 KnobPosition = new(2.6f, -4.2f, 0);
    public static readonly Vector3 PlatePosition = new(-7.1f, -2.2f, 0);

    /// <summary>
    /// Where the lid waits, resting on its rim on the counter right of the heat gauge, and where it closes (its
    /// rim on the tray). It waits smaller than it closes: the counter's corner is nearer the back wall.
    /// </summary>
    public static readonly Vector2 LidOpen = new(7.75f, -2.3f);
    public static readonly Vector2 LidClosed = new(-1.2f, 1.02f);
    public const float LidRestScale = 0.52f;
    public const float LidScale = 0.78f;

    private static readonly Vector2[] PlateSpots = { new(-0.75f, 0.35f), new(0.75f, 0.35f), new(-0.75f, -0.35f), new(0.75f, -0.35f) };
    private static readonly float[] TraySpots = { -1.8f, -0.6f, 0.6f, 1.8f };

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene);
        phase.Camera.CullingMask = ~(1 << BrushLayer);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);
        SceneKit.Sprite("灶台", WokArt.Stove, new Vector3(-1.2f, -3.7f, 0), -5);

        var controller = new SceneObject("CookDumpling_WorkProgress").AddComponent<CookDumpling_WorkProgress>();
        var fire = new SceneObject("CookDumpling_FireProgress").AddComponent<CookDumpling_FireProgress>();
        // The first stop comes while the fog is up, so the heat waits on the wiping.
        FireControlsSetup.Add(phase.Hud.SceneObject, controller, fire, (3f, 3), (8f, 5));
        controller.dumplingCount = PlateSpots.Length;
        controller.maxProgress = 12f;
        controller.cookSpeed = 1f;
        controller.IsPlayAudioEffect = false;

        Steamer();
        Knob(controller);
        var trays = Dumplings();
        Fog(phase.Hud.SceneObject);

        var enter = new SceneObject("CookDumpling_Enter");
        enter.Transform.Position = trays;
        enter.AddComponent<CookDumpling_Enter>();
    }

    private static void Steamer()
    {
        // A gentler burner than the wok's: the flames lick the pot's bottom, even at full heat.
        var flame = ParticlePreset.StoveFlame with { ShapeRadius = 0.5f, Lifetime = (0.2f, 0.35f), SortingOrder = -2 };
        var flameObj = SceneKit.Particles("火", flame, new Vector3(PotPosition.X, -2.35f, 0)).SceneObject;
        flameObj.AddComponent<FryNoodle_OpenFire>();
        flameObj.AddComponent<FlameLook>().baseSize = 0.5f;

        SceneKit.Sprite("蒸锅", SteamerArt.Pot, PotPosition, 2, scale: 0.8f);
        SceneKit.Sprite("蒸笼", SteamerArt.Tray, PotPosition + new Vector3(0, 0.35f, 0), 3, scale: 0.8f);

        var lid = new SceneObject("锅盖");
        lid.Transform.Position = new Vector3(LidOpen, 0);
        lid.Transform.LocalScale = new Vector3(LidRestScale, LidRestScale, 1);
        var glass = lid.AddComponent<SpriteRenderer>();
        glass.Sprite = ArtCatalog.GetSprite(SteamerArt.Lid);
        glass.SortingOrder = 30;
        var close = new AnimationClip("盖上")
            .Position(string.Empty, (0f, LidOpen.X, LidOpen.Y), (0.35f, 4.2f, 3.3f), (0.8f, LidClosed.X, LidClosed.Y + 0.3f), (0.95f, LidClosed.X, LidClosed.Y))
            .Rotation(string.Empty, (0f, 0f), (0.35f, 12f), (0.8f, 0f), (0.95f, 0f))
            .Scale(string.Empty, (0f, LidRestScale), (0.35f, 0.7f), (0.8f, LidScale), (0.95f, LidScale));
        lid.AddComponent<ClipAnimation>().Clip = close;
        lid.AddComponent<SteamDumpling_Cover>();

        var smoke = SceneKit.Steam("Ef_Smoke", new Vector3(LidClosed.X, 3.2f, 0), playOnAwake: false);
        smoke.Looping = false;
        smoke.Duration = 0.6f;
        smoke.EmissionRate = 40;
        smoke.StartSpeedMin = 1.2f;
        smoke.StartSpeedMax = 2.2f;
        smoke.ShapeRadius = 1.8f;
        smoke.SortingOrder = 35;
        smoke.SceneObject.AddComponent<Ef_Smoke>();
    }

    private static void Knob(CookDumpling_WorkProgress controller)
    {
        var knob = new SceneObject("开关");
        knob.Transform.Position = KnobPosition;
        var art = knob.AddComponent<SpriteRenderer>();
        art.Sprite = ArtCatalog.GetSprite(WokArt.Knob);
        art.SortingOrder = 2;
        knob.AddComponent<CircleCollider2D>().Radius = 0.7f;
        knob.AddComponent<WorldButton>().onClick = controller.OpenFire;
    }

    /// <returns>Where the first dumpling waits (the entry hint points there).</returns>
    private static Vector3 Dumplings()
    {
        SceneKit.Sprite("盘子", SteamerArt.Plate, PlatePosition, 1, scale: 0.9f);
        for (var i = 0; i < PlateSpots.Length; i++)
        {
            var dest = new SceneObject("蒸笼位" + (i + 1));
            dest.Transform.Position = PotPosition + new Vector3(TraySpots[i], 1.35f, 0);

            var obj = new SceneObject("饺子" + (i + 1));
            obj.Transform.Position = PlatePosition + new Vector3(PlateSpots[i], 0.1f);
            obj.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1);
            var raw = obj.AddComponent<SpriteRenderer>();
            raw.Sprite = ArtCatalog.GetSprite(SteamerArt.Dumpling);
            raw.SortingOrder = 10 + (i < 2 ? 0 : 2);
            var cooked = SceneKit.Sprite("熟", SteamerArt.DumplingSteamed, Vector3.Zero, raw.SortingOrder + 1, obj);
            cooked.Color = Color.White.WithAlpha(0f);
            obj.AddComponent<CircleCollider2D>().Radius = 0.8f;
            var food = obj.AddComponent<CookDumpling_Dumpling>();
            food.img = cooked;
            food.button = obj.AddComponent<WorldButton>();
            var target = dest;
            food.button.onClick = () => food.MoveTo(target);
        }

        return PlatePosition + new Vector3(PlateSpots[0], 0.1f);
    }
}
