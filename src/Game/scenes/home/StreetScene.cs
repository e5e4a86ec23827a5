/*
 * Assembles the street where animals walk past the diner and can be invited in. Build takes the
 * scenery from StreetArt and gives StartSuShi the spawn points, one template per customer and the
 * props. Customer describes how a walker is put together; Point and Wall mark where walkers appear
 * and where the street ends. The interface comes last: settings, the small-game entry, which the
 * kept ad service also needs, and the first-time hint. Backdrop is a helper that the small-game
 * entrance uses as well.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.settings;

namespace AnimalDiner.Game.scenes.home;

/// <summary>The title street in front of the diner: the first scene.</summary>
public static class StreetScene
{
    public const string Name = SceneNames.Street;

    /// <summary>Walkers keep to the pavement in front of the diner.</summary>
    public const float WalkY = -4.9f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        _ = scene;
        HomeServices.MainCamera();
        // Kept in a variable because the service's miniGame field can be set only once the
        // interface canvas exists, further down.
        var ad = HomeServices.AddKeptServices();
        var scenery = StreetArt.Build();
        scenery.Root.AddComponent<DinerDoor>().door = scenery.Door;

        var street = new SceneObject("StartSuShi").AddComponent<StartSuShi>();
        // Passes the method itself, so no demo is built until the idle watch calls it.
        street.SceneObject.AddComponent<StreetIdleWatch>().startDemo = StreetDemoSetup.Build;
        // The backdrop is 19.2 wide and ends at 9.6, so walkers start out of view. The walls at
        // 13.5 must stay further out than these points.
        street.leftBornPos = Point("leftBornPos", -11.5f);
        street.rightBornPos = Point("rightBornPos", 11.5f);
        // These are templates, not walkers: one for each customer name, in the order of
        // CustomerNames.
        street.animationOfCustumers = CharacterArt.CustomerNames.Select(Customer).ToArray();
        street.objs = scenery.Props.Select(p => p.SceneObject).ToArray();
        Wall("WallLeft", -13.5f);
        Wall("WallRight", 13.5f);

        var ui = HomeServices.UiCanvas("StreetUI", 100);
        SettingsPanel.Build(ui);
        ad.miniGame = HomeServices.SmallGameEntry(ui);
        FirstTimeHint(ui);
    }

    /// <summary>Language key of the street's caption.</summary>
    public const string HintKey = "点一位小动物请它进店";

    /// <summary>
    /// Builds the hint's overlay, its caption and the door's tap area, and links the last two to
    /// StreetHint.
    /// </summary>
    private static void FirstTimeHint(SceneObject ui)
    {
        kit.HintOverlaySetup.AddOverlay();
        var hint = new SceneObject("StreetHint").AddComponent<StreetHint>();
        var caption = UiKit.Panel(ui, "StreetHintCaption", new Vector2(0, 330), new Vector2(900, 96), UiKit.Cream.WithAlpha(0.94f));
        caption.RaycastTarget = false;
        var text = UiKit.Label(caption.SceneObject, "Text", string.Empty, 46, UiKit.Cocoa, new Vector2(860, 90));
        LocalizedText.On(text, HintKey, "👆 ");
        HomeServices.FitOneLine(text, 840);
        hint.caption = caption.SceneObject;

        // The door's tap area: a tap there brings the hint back.
        var door = new SceneObject("DoorTap");
        // Centre and size give x -1 to 1 and y -2.7 to 0.2, exactly the door opening described in
        // StreetArt. If the door moves, this must move with it.
        door.Transform.Position = new Vector3(0f, -1.25f, 0f);
        door.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2.9f);
        hint.door = door;
    }

    /// <summary>A walker of the street: walking-across skeleton, walking-in skeleton, tap area and wall sensor.</summary>
    public static ObjectTemplate Customer(string roleName) => new(roleName, root =>
    {
        // A kinematic body takes part in collision checks but is not moved by gravity or forces,
        // so its movement has to come from code.
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var walk = CharacterArt.BuildWalker(roleName, root);
        var back = CharacterArt.BuildWalkBack(roleName, root);
        var touch = new SceneObject("touch", root);
        var h = CharacterArt.StandingHeight;
        // The outline starts at the feet, at y 0, and widens from 1.6 at the bottom to 1.8 at
        // standing height.
        touch.AddComponent<PolygonCollider2D>().SetPoints(new[] { new Vector2(-0.8f, 0f), new Vector2(0.8f, 0f), new Vector2(0.9f, h), new Vector2(-0.9f, h) });
        // A small box at the walker's origin, apart from the larger tap area, on the same layer
        // number as the walls.
        var sensor = new SceneObject("EnterRoleCollider", root) { Layer = 2 };
        sensor.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
        sensor.AddComponent<EnterRoleCollider>();
        var c = root.AddComponent<CustumerAnimation>();
        c.roleName = roleName;
        c.objTouch = touch;
        c.animation = walk.GetComponent<SkeletalAnimation>();
        c.roleWalkBack = back.GetComponent<SkeletalAnimation>();
        c.middlePos = new Vector3(0f, -5f, 0f);
    });

    /// <summary>
    /// Adds 20 to the given z, so a caller passing zero gets a backdrop at z 20, behind objects
    /// placed at zero.
    /// </summary>
    public static SpriteRenderer Backdrop(string sprite, Vector3 at)
    {
        var obj = new SceneObject("Backdrop");
        obj.Transform.Position = at + new Vector3(0f, 0f, 20f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.GetSprite(sprite);
        r.SortingLayerName = "Background";
        return r;
    }

    private static Transform Point(string name, float x)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, WalkY, 0f);
        return obj.Transform;
    }

    /// <summary>
    /// An upright strip 12 high around y 0, reaching from -6 to 6 and so across the walking line at
    /// -4.9. As a trigger it reports a touch without stopping anyone, and the tag tells it apart
    /// from other colliders.
    /// </summary>
    private static void Wall(string name, float x)
    {
        var wall = new SceneObject(name) { Tag = "Wall", Layer = 2 };
        wall.Transform.Position = new Vector3(x, 0f, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 12f);
        box.IsTrigger = true;
    }
}
