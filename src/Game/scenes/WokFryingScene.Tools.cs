/*
 * Fills the two templates that Build hands to the controller's phaseData: the vegetable bowl for
 * entry 0 and the toss tool for entry 1. The bowl carries further templates, one for each
 * vegetable piece, and a piece looks up the noodles by object name when it is filled, so the wok
 * has to exist by then. The tool lays a touch area over the wok and describes the strokes as a
 * list of touch phases.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes;

/// <summary>The templates the heat stops create: the vegetables to drag in and the toss tool.</summary>
public static partial class WokFryingScene
{
    /// <summary>
    /// The number of entries decides how many pieces there are. X is already a scene coordinate,
    /// while Y is raised by 1.1 when the landing points are worked out.
    /// </summary>
    private static readonly Vector2[] VeggieSpots = { new(-2.1f, -0.7f), new(-1.3f, -0.5f), new(-0.4f, -0.8f), new(0.3f, -0.55f), new(-0.9f, -0.95f) };

    private static void Veggies(SceneObject o)
    {
        o.Transform.Position = VeggiePosition;
        o.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(WokArt.VeggieBowl);
        sr.SortingOrder = 40;
        var touch = o.AddComponent<CircleCollider2D>();
        touch.Radius = 1.2f;
        touch.IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var food = o.AddComponent<FryNoodle_Food>();
        food.objTouch = o;
        // BuildWok puts the same tag on the wok, whose trigger circle is the bowl's target, so
        // both must keep using this constant.
        food.hitTag = PanTag;
        food.audioName = "摆放菜品";
        food.offset = new Vector2(1.6f, 1.1f);
        food.Voice = "把蔬菜拖进锅里";
        food.animationPull = o.AddComponent<ClipAnimation>().AddClip(
            new AnimationClip("倒菜").Rotation(string.Empty, (0f, 0f), (0.3f, 55f), (0.9f, 55f), (1.2f, 0f)));
        food.prefObjs = VeggieSpots.Select((_, i) => new ObjectTemplate("锅里的菜" + i, VeggiePiece)).ToArray();
        // Built from the same array as prefObjs, so template i and point i belong together. The
        // wok's X of -1.2 cancels the 1.2 and its Y of -0.3 leaves 1.1: the first spot (-2.1,
        // -0.7) becomes (-2.1, 0.4).
        food.createPoses = VeggieSpots.Select(p => p + new Vector2(WokPosition.X + 1.2f, WokPosition.Y + 1.4f)).ToArray();
    }

    /// <summary>A piece lying on the noodles: it tosses with them and browns with the cooking.</summary>
    private static void VeggiePiece(SceneObject o)
    {
        // The name must match the object made in BuildWok. If none is found, the piece stays
        // without this parent and does not move with the noodles.
        var noodles = SceneObject.Find("锅里的面");
        if (noodles != null)
        {
            o.Transform.SetParent(noodles.Transform, false);
        }

        o.Transform.LocalRotation = GameRandom.Range(-40f, 40f);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(WokArt.Veggie);
        sr.SortingOrder = 14;
        var brown = new SceneObject("焦", o);
        var bsr = brown.AddComponent<SpriteRenderer>();
        bsr.Sprite = ArtCatalog.GetSprite(WokArt.VeggieBrown);
        bsr.SortingOrder = 15;
        // The browned picture lies one order above the raw one and starts fully transparent, so
        // only the raw piece shows at first.
        bsr.Color = Color.White.WithAlpha(0);
        brown.AddComponent<FryNoodle_PanFood>();
    }

    private static void TossTool(SceneObject o)
    {
        o.Transform.Position = WokPosition;
        o.Layer = ToolLayer;
        // Centred on the wok, this reaches from -4.95 to 2.55 across and from -2.8 to 2.2 up,
        // which keeps it above the fire knob.
        o.AddComponent<BoxCollider2D>().Size = new Vector2(7.5f, 5f);
        var spatula = new SceneObject("锅铲", o);
        spatula.Transform.LocalPosition = new Vector3(2.6f, 1.9f, 0);
        spatula.Transform.LocalRotation = -20;
        var sr = spatula.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(WokArt.Spatula);
        sr.SortingOrder = 40;
        var tool = o.AddComponent<FryNoodle_Touch>();
        tool.objTouch = o;
        tool.mask = LayerMask.Of(ToolLayer);
        tool.Voice = "来回拖动翻炒面条";
        tool.finishedNotifyEventType = NotificationNames.ADD_SOY;
        // The sliding arrows run through the wok itself (the move clip slides 1.2 units either side of these).
        var low = new Vector2(WokPosition.X, WokPosition.Y + 0.4f);
        var high = new Vector2(WokPosition.X, WokPosition.Y + 0.6f);
        // Three strokes of length 2, up, down and up, each naming ROLL_PAN as its event. The up
        // strokes are marked at y 0.1 and the down stroke at y 0.3.
        tool.touchPhaseData = new[]
        {
            new TouchPhaseData { type = MoveType.up, length = 2f, notifyEventType = NotificationNames.ROLL_PAN, touchPos = low },
            new TouchPhaseData { type = MoveType.down, length = 2f, notifyEventType = NotificationNames.ROLL_PAN, touchPos = high },
            new TouchPhaseData { type = MoveType.up, length = 2f, notifyEventType = NotificationNames.ROLL_PAN, touchPos = low },
        };
    }
}
