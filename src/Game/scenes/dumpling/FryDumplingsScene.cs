/*
 * Builds the dumpling frying scene and wires its parts to one work-progress controller. The shared
 * phase parts come first, since the fire controls are placed on their HUD; then follow the pan,
 * flame and switch, and the dumplings, each tied to its own landing spot in the pan. A tap moves a
 * dumpling to that spot. The oil bottle is not made here: the controller's first phase holds a
 * template for it, and a tag on the pan links the two.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.dumpling;

/// <summary>
/// "煎饺子": the four dumplings tapped from the tray into a flat pan, the fire lit at the switch, and two heat
/// stops — the first also asks for a drizzle of oil — while the pan sizzles and the dumplings brown.
/// </summary>
public static class FryDumplingsScene
{
    public const string Name = SceneNames.FryDumplings;
    /// <summary>
    /// Set on the pan and given to the bottle as its hit tag; both must use this constant or the
    /// pour won't find the pan.
    /// </summary>
    public const string PanTag = "Pan";

    /// <summary>
    /// Stove, flame and drag hint follow this x, but the landing spots in Places and the heights of
    /// stove and flame are separate numbers to move by hand.
    /// </summary>
    public static readonly Vector3 PanAt = new(-0.7f, -0.6f, 0);
    public static readonly Vector3 KnobAt = new(-4.4f, -4.3f, 0);
    public static readonly Vector3 OilHome = new(3.2f, 2.3f, 0);
    public static readonly Vector2 PourAt = new(2.0f, 2.5f);

    /// <summary>Where each dumpling waits on the tray and where it lands in the pan, front row last so it draws on top.</summary>
    private static readonly (Vector3 Tray, Vector3 Pan)[] Places =
    {
        (new(7.4f, 2.4f, 0), new(-2.0f, 0.15f, 0)),
        (new(7.4f, 0.75f, 0), new(0.6f, 0.15f, 0)),
        (new(7.4f, -0.9f, 0), new(-2.0f, -1.25f, 0)),
        (new(7.4f, -2.55f, 0), new(0.6f, -1.25f, 0)),
    };

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        // Sorting orders from back to front: counter -10, stove -5, tray 3, pan 8, dumplings from
        // 20, oil drops 35, bottle 40.
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);
        SceneKit.Sprite("灶台", WokArt.Stove, new Vector3(PanAt.X, -3.7f, 0), -5);
        SceneKit.Sprite("托盘", PanArt.Tray, new Vector3(7.4f, -0.1f, 0), 3, scale: 0.8f);

        var controller = new SceneObject("CookDumpling_WorkProgress").AddComponent<CookDumpling_WorkProgress>();
        var fire = new SceneObject("CookDumpling_FireProgress").AddComponent<CookDumpling_FireProgress>();
        FireControlsSetup.Add(phase.Hud.SceneObject, controller, fire, (4f, 3), (8.5f, 2));
        // Taken from the table, so adding a place keeps the count right.
        controller.dumplingCount = Places.Length;
        controller.maxProgress = 12f;
        controller.cookSpeed = 1f;
        controller.IsPlayAudioEffect = true;
        // Only the first phase gets the bottle. The method is passed along, not called, so no
        // bottle exists when the scene is built.
        controller.phaseData[0].prefSoy = new ObjectTemplate("油瓶", OilBottle);

        var pan = BuildPan();
        StoveSetup.Flame(new Vector3(PanAt.X, -2.5f, 0));
        StoveSetup.Switch(controller, KnobAt);

        var palette = FillingPalette.Chive;
        for (var i = 0; i < Places.Length; i++)
        {
            var spot = new SceneObject("锅中" + (i + 1), pan);
            // Position is in world space although the spot is a child of the pan. The first spot
            // is therefore 1.3 left and 0.75 above the pan's centre, and as a child it moves with
            // the pan.
            spot.Transform.Position = Places[i].Pan;
            Dumpling(i, Places[i].Tray, spot, palette);
        }

        var enter = new SceneObject("CookDumpling_Enter");
        // Shares the first dumpling's place on the tray, so it follows a change to that row.
        enter.Transform.Position = Places[0].Tray;
        enter.AddComponent<CookDumpling_Enter>();
    }

    private static SceneObject BuildPan()
    {
        var panObj = new SceneObject("平底锅") { Tag = PanTag };
        panObj.Transform.Position = PanAt;
        var bone = panObj.AddComponent<SkeletalAnimation>().Setup(DumplingSkeletons.Pan());
        bone.SortingOrder = 8;
        // A trigger, so the bottle can overlap the pan without being pushed away. The radius of 3
        // covers the four landing spots, which lie about 1.5 from the centre.
        var area = panObj.AddComponent<CircleCollider2D>();
        area.Radius = 3f;
        area.IsTrigger = true;
        var look = panObj.AddComponent<CookDumpling_Color>();
        look.bone = bone;
        // The slot exists only after Setup has built the skeleton, and the name must match one in
        // it, or this line fails on null.
        look.mr = bone.GetSlot("油光")!.Renderer;

        var sizzle = SceneKit.Particles("油花", new ParticlePreset
        {
            Sprite = KitchenBackdropArt.SoftDot,
            PlayOnAwake = false,
            EmissionRate = 26,
            Lifetime = (0.2f, 0.45f),
            Speed = (1.2f, 2.6f),
            Size = (0.08f, 0.18f),
            StartColor = (new Color(1f, 0.97f, 0.8f), new Color(1f, 0.85f, 0.45f)),
            ColorOverLife = (Color.White, Color.White.WithAlpha(0)),
            Gravity = 1.2f,
            ShapeRadius = 2.6f,
            Arc = 120,
            ArcCenter = 90,
            SortingLayer = "Effects",
        }, new Vector3(0, 0.1f, 0), panObj);
        // The emitter doesn't play on its own, so this component goes on the same object to run
        // it, as with the steam below.
        sizzle.SceneObject.AddComponent<FireParticles>();
        var steam = SceneKit.Particles("热气", ParticlePreset.Steam with { PlayOnAwake = false, EmissionRate = 5, ShapeRadius = 2.2f }, new Vector3(0, 0.6f, 0), panObj);
        steam.SceneObject.AddComponent<FireParticles>();

        // A single burst rather than a steady stream: 50 a second for 0.5 gives about 25 puffs. It
        // has its own component instead of the fire one.
        var smoke = SceneKit.Particles("Ef_Smoke", ParticlePreset.Steam with
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.5f,
            EmissionRate = 50,
            Speed = (1.2f, 2.2f),
            ShapeRadius = 2f,
        }, new Vector3(0, 0.8f, 0), panObj);
        smoke.SceneObject.AddComponent<Ef_Smoke>();
        return panObj;
    }

    private static void Dumpling(int i, Vector3 at, SceneObject dest, FillingPalette palette)
    {
        // Each dumpling uses its order and the next one for its crust. The first has 20 and 21 and
        // the third, in front of it, 22 and 23, so a back crust never covers the dumpling before
        // it.
        var sr = SceneKit.Sprite("饺子" + (i + 1), WrapperArt.Dumpling(palette), at, 20 + i, scale: 0.85f);
        var crust = SceneKit.Sprite("煎黄", WrapperArt.Crust, Vector3.Zero, 21 + i, sr.SceneObject);
        // The crust starts invisible over the raw dumpling; the food component holds it as its
        // image so that browning can show.
        crust.Color = Color.White.WithAlpha(0);
        var o = sr.SceneObject;
        o.AddComponent<CircleCollider2D>().Radius = 1f;
        var food = o.AddComponent<CookDumpling_Dumpling>();
        food.img = crust;
        food.button = o.AddComponent<WorldButton>();
        // The click keeps this dumpling and its own spot, so the order in which the player taps
        // doesn't matter.
        food.button.onClick = () => food.MoveTo(dest);
    }

    /// <summary>
    /// Fills the empty object it is given with all that the bottle needs, so each bottle made from
    /// the template starts at its home place with its own parts.
    /// </summary>
    private static void OilBottle(SceneObject o)
    {
        o.Transform.Position = OilHome;
        o.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = Engine.Art.ArtCatalog.GetSprite(SeasoningArt.Oil);
        sr.SortingOrder = 40;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.8f, 3.8f);
        box.IsTrigger = true;
        // The pan has no rigid body, so the bottle brings the one for trigger contact; kinematic
        // keeps gravity from pulling it down.
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // A child of the bottle, so the stream turns with it. Its offset of 2.0 lies just past the
        // end of the collider, which reaches 1.9 from the centre.
        var pour = SceneKit.Particles("倒油", new ParticlePreset
        {
            Sprite = SeasoningArt.Drop,
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.9f,
            EmissionRate = 45,
            Lifetime = (0.35f, 0.55f),
            Speed = (0.6f, 1.4f),
            Size = (0.14f, 0.24f),
            StartColor = (Color.FromHex("#FFD84A"), Color.FromHex("#F0B030")),
            ColorOverLife = (Color.White, Color.White.WithAlpha(0.2f)),
            Gravity = 2.2f,
            ShapeRadius = 0.12f,
            Arc = 30,
            ArcCenter = 270,
            SortingOrder = 35,
        }, new Vector3(0, 2.0f, 0), o);
        var bottle = o.AddComponent<FoodMake_SoyBottle>();
        bottle.objTouch = o;
        bottle.hitTag = PanTag;
        bottle.pullPos = PourAt;
        bottle.Voice = "加点油";
        bottle.psEffect = pour;
        // The hint points to (-0.1, 0.2), which is 1 away from the pan's centre and well inside
        // its circle.
        o.AddComponent<DragHintWhileIdle>().target = new Vector2(PanAt.X + 0.6f, PanAt.Y + 0.8f);
        bottle.animationSoyBottle = o.AddComponent<ClipAnimation>();
        // Tips to 115 degrees by 0.35, holds until 1.1 and is upright again at 1.4. Going beyond
        // 90 turns the mouth downwards.
        bottle.animationSoyBottle.Clip = new AnimationClip("倒").Rotation(string.Empty, (0f, 0f), (0.35f, 115f), (1.1f, 115f), (1.4f, 0f));
    }
}
