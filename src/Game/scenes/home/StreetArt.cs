using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The street in front of the diner for a camera at (0, 0): the backdrop (19.2 × 10.8 on the background layer)
/// and its props, each a small skeleton with an "Idle" loop. The door opening is x −1..1, y −2.7..0.2; the
/// pavement runs below y −2.7, so walkers belong at about y −5 and a chosen one stops at (0, −5).
/// </summary>
public static class StreetArt
{
    /// <summary>Bottom-left corner of the door opening, where the door's hinge sits.</summary>
    public static readonly Vector3 DoorHinge = new(-1f, -2.7f, 0);

    /// <summary>Builds the street under <paramref name="parent"/> (null: the scene root).</summary>
    public static StreetScenery Build(SceneObject? parent = null)
    {
        var root = new SceneObject("Street", parent);
        var backdrop = new SceneObject("Backdrop", root).AddComponent<SpriteRenderer>();
        backdrop.Sprite = Engine.Art.ArtCatalog.GetSprite(HomeSprites.StreetBackdrop);
        backdrop.SortingLayerName = Shapes.BackLayer;
        backdrop.Transform.LocalPosition = new Vector3(0, 0, 1);

        var props = new List<SkeletalAnimation>();
        const string s = HomeSprites.Street;
        foreach (var (x, y, scale, secs) in new[] { (-7.4f, 3.7f, 1f, 9f), (7.3f, 4.3f, 0.8f, 11f), (3.9f, 4.9f, 0.55f, 7f) })
        {
            var data = PropRig.Parts("Cloud", ("cloud", null, 0, 0, s + "Cloud"))
                .Animation("Idle", secs, a => a.PlayTimes(0).Translate("cloud", Ease.InOutSine, (0, -0.4f, 0), (secs / 2, 0.4f, 0.06f), (secs, -0.4f, 0)))
                .Build();
            props.Add(PropRig.Make("Cloud", root, new Vector3(x, y, 0), data, 1, scale));
        }

        var sign = PropRig.Parts("Sign", ("sign", null, 0, 0, LanguageLocalization.ArtVariant(HomeSprites.Sign)), ("bulbs", "sign", 0, 0, ""))
            .Slot("bulbs", "bulbs", 0, Color.White, new SlotDisplayData(s + "SignBulbsA"), new SlotDisplayData(s + "SignBulbsB"))
            .Animation("Idle", 1.2f, a => a.PlayTimes(0).Display("bulbs", (0, 0), (0.6f, 1))
                .Scale("sign", Ease.InOutSine, (0, 1, 1), (0.6f, 1.015f, 1.015f), (1.2f, 1, 1)))
            .Build();
        props.Add(PropRig.Make("Sign", root, new Vector3(0, 4.45f, 0), sign, 3, 0.8f));

        foreach (var x in new[] { -3.1f, 3.1f })
        {
            var awning = PropRig.Parts("Awning", ("awning", null, 0, 0, s + "Awning"))
                .Animation("Idle", 2.6f, a => a.PlayTimes(0).Scale("awning", Ease.InOutSine, (0, 1, 1), (1.3f, 1.01f, 1.06f), (2.6f, 1, 1)))
                .Build();
            props.Add(PropRig.Make("Awning", root, new Vector3(x, 0.55f, 0), awning, 3));
        }

        foreach (var x in new[] { -6.4f, 6.4f })
        {
            var lamp = PropRig.Parts("Lamp", ("post", null, 0, 0, s + "LampPost"), ("glow", "post", 0, 3.9f, s + "LampGlow"))
                .Animation("Idle", 2.2f, a => a.PlayTimes(0)
                    .Scale("glow", Ease.InOutSine, (0, 0.9f, 0.9f), (1.1f, 1.12f, 1.12f), (2.2f, 0.9f, 0.9f))
                    .Color("glow", Ease.InOutSine, (0, Color.White.WithAlpha(0.7f)), (1.1f, Color.White), (2.2f, Color.White.WithAlpha(0.7f))))
                .Build();
            props.Add(PropRig.Make("LampPost", root, new Vector3(x, -3.3f, 0), lamp, 4));
        }

        var tree = PropRig.Parts("Tree", ("trunk", null, 0, 0, s + "TreeTrunk"), ("crown", "trunk", 0, 2.2f, s + "TreeCrown")).Sway("crown", 4f, 2.5f).Build();
        props.Add(PropRig.Make("Tree", root, new Vector3(-8.5f, -3.1f, 0), tree, 4));

        foreach (var (x, secs) in new[] { (-1.75f, 2.4f), (1.75f, 2.9f) })
        {
            var pot = PropRig.Parts("FlowerPot", ("flowers", null, 0, 0.78f, s + "Flowers"), ("pot", null, 0, 0, s + "Pot")).Sway("flowers", secs, 5f).Build();
            props.Add(PropRig.Make("FlowerPot", root, new Vector3(x, -2.78f, 0), pot, 5, 0.9f));
        }

        var door = BuildDoor(root);
        door.Transform.LocalPosition = DoorHinge;
        props.Add(door);
        return new StreetScenery(root, props, door);
    }

    /// <summary>
    /// The diner's door as a skeleton hinged at its origin (leaf 2 × 2.9 to the upper right): "Idle" (closed, a
    /// loop), "Open" and "Close" (0.5 s each, once), "OpenIdle" (held open, a loop).
    /// </summary>
    public static SkeletalAnimation BuildDoor(SceneObject? parent = null)
    {
        var shut = Color.White;
        var turned = Color.FromHex("#C8A58A");
        var data = PropRig.Parts("Door", ("leaf", null, 0, 0, HomeSprites.Street + "DoorLeaf"))
            .Animation("Idle", 1f, a => a.PlayTimes(0).Scale("leaf", (0, 1, 1), (1f, 1, 1)))
            .Animation("Open", 0.5f, a => a.Scale("leaf", Ease.OutQuad, (0, 1, 1), (0.5f, 0.16f, 1.02f)).Color("leaf", (0, shut), (0.5f, turned)))
            .Animation("Close", 0.5f, a => a.Scale("leaf", Ease.OutBack, (0, 0.16f, 1.02f), (0.5f, 1, 1)).Color("leaf", (0, turned), (0.5f, shut)))
            .Animation("OpenIdle", 1f, a => a.PlayTimes(0).Scale("leaf", (0, 0.16f, 1.02f), (1f, 0.16f, 1.02f)).Color("leaf", (0, turned), (1f, turned)))
            .Build();
        return PropRig.Make("Door", parent, Vector3.Zero, data, 2);
    }
}
