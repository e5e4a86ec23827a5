using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.pineapple;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.pineapple;

/// <summary>
/// "烤凤梨酥": a tray of raw cakes in front of the oven. Push it up into the oven's mouth, swing the door shut,
/// press the switch; the dial counts the 10 seconds down and the door opens on golden cakes.
/// </summary>
public static class PineappleBakeScene
{
    public const string Name = SceneNames.BakePineappleCakes;

    // closed, the oven's glowing mouth lies behind the tray, so the cakes show through the door's window
    private const int OpenOrder = 0;
    private const int ClosedOrder = 4;
    private const int TrayOrder = 5;
    private const int DoorOrder = 10;

    /// <summary>
    /// The oven's mouth is centred above the world origin, where the door's drag hint shows, and high enough
    /// that the tray in front of it clears the subtitle line.
    /// </summary>
    public static readonly Vector3 MouthPosition = new(0f, 0.6f, 0);

    public static readonly Vector3 OvenPosition = MouthPosition - new Vector3(OvenArt.MouthCentre, 0);

    public static readonly Vector3 TrayPosition = new(0f, -3.4f, 0);

    /// <summary>The hinge: the mouth's left edge.</summary>
    public static readonly Vector3 HingePosition = MouthPosition - new Vector3(OvenArt.MouthW / 200f, 0f, 0);

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);

        var oven = SceneKit.Sprite("烤箱", OvenArt.Open, OvenPosition, OpenOrder);
        var box = oven.SceneObject.AddComponent<RoastBox>();
        box.sr = oven;
        box.spOpen = ArtCatalog.GetSprite(OvenArt.Open);
        box.spClose = ArtCatalog.GetSprite(OvenArt.Closed);
        box.openOrder = OpenOrder;
        box.closeOrder = ClosedOrder;
        box.objHand = Hand();

        var button = SceneKit.Sprite(RoastBox.SwitchName, OvenArt.Switch, OvenPosition + new Vector3(3.4f, -1.3f, 0), DoorOrder + 1, scale: 0.8f).SceneObject;
        button.AddComponent<CircleCollider2D>().Radius = 0.75f;
        button.AddComponent<WorldButton>().onClick = box.StartRoast;

        Tray();
        Door();
        CountdownDialSetup.Add(phase.Hud, new Vector2(720, 170), RoastBox.RoastTime);
    }

    private static void Tray()
    {
        var tray = SceneKit.Sprite("烤盘", OvenArt.Tray, TrayPosition, TrayOrder).SceneObject;
        var dish = tray.AddComponent<Roast_Dish>();

        // the push hint shows at the touch object: over the cakes, where its arrow clears the subtitle line
        var grip = new SceneObject("烤盘把手", tray);
        grip.Transform.LocalPosition = new Vector3(0f, 1.3f, 0);
        var area = grip.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(5.4f, 2.6f);
        area.Offset = new Vector2(0f, -1f);
        dish.objTouch = grip;
        dish.maxMoveDis = MouthPosition.Y - TrayPosition.Y;

        var cakes = SceneKit.Sprite("凤梨酥", OvenArt.RawCakes, new Vector3(0f, 0.55f, 0), TrayOrder + 1, tray);
        var look = cakes.SceneObject.AddComponent<Roast_PineappleBox>();
        look.sr = cakes;
        look.spNormal = ArtCatalog.GetSprite(OvenArt.RawCakes);
        look.spRoast = ArtCatalog.GetSprite(OvenArt.BakedCakes);
    }

    /// <summary>
    /// The door-closing drag. The tool sits at the world origin (an idle drag tool keeps to it); the door
    /// skeleton hangs from the hinge beside it.
    /// </summary>
    private static void Door()
    {
        var tool = new SceneObject("关门");
        var door = new SceneObject("烤箱门", tool);
        door.Transform.LocalPosition = HingePosition;
        var bone = door.AddComponent<SkeletalAnimation>().Setup(CakeSkeletons.Door());
        bone.SortingOrder = DoorOrder;
        door.AddComponent<RoastDoorOpen>().bone = bone;

        var area = new SceneObject("门把手", tool);
        area.Transform.LocalPosition = new Vector3(-1.2f, MouthPosition.Y, 0);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(7.5f, 4.6f);
        area.SetActive(false);

        var close = tool.AddComponent<FoodMake_Touch>();
        close.bone = bone;
        close.objTouch = area;
        close.listenNotifyEventType = NotificationNames.SETUP_PINEAPPLE;
        close.postNotifyEventType = NotificationNames.CLOSE_ROAST_BOX;
        close.phaseData = new[]
        {
            new WrapDumpingPhaseData { objTouch = area, animationName = "CloseDoor", finishedAnimationName = "CloseDoor_End", moveLength = 3f, moveType = MoveType.right },
        };
    }

    /// <summary>A hand by the open door, nudging it shut, until the door is closed.</summary>
    private static SceneObject Hand()
    {
        var hand = SceneKit.Sprite("手", OvenArt.Hand, HingePosition + new Vector3(-1.3f, -1.2f, 0), DoorOrder + 2).SceneObject;
        var nudge = hand.AddComponent<ClipAnimation>();
        nudge.Clip = new AnimationClip("推", ClipWrapMode.Loop).Position(string.Empty, (0f, hand.Transform.Position.X, hand.Transform.Position.Y), (0.5f, hand.Transform.Position.X + 0.5f, hand.Transform.Position.Y), (1f, hand.Transform.Position.X, hand.Transform.Position.Y));
        nudge.PlayAutomatically = true;
        hand.SetActive(false);
        return hand;
    }
}
