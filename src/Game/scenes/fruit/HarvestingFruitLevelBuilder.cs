/*
 * Turns one FruitLevelSpec into a tree of scene objects under the manager: a level root holding
 * its counts, then the bow, the fruits, the props and, for the first level, a hint of the pull.
 * Build calls the private methods in that order and each parents its pieces to the level root, so
 * switching the root on or off shows or hides the whole level. Bodies, joints and renderers are
 * made first and then handed by reference to the gameplay components, which do the work during
 * play. The finished root comes back inactive.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.fruit;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.scenes.fruit;

/// <summary>Scene data of one level object: the bow, the hanging fruits with their ropes and bars, and the props.</summary>
public static class HarvestingFruitLevelBuilder
{
    /// <summary>
    /// Shared by the fruit's collider and the rope's measurements, so the rope's box starts where
    /// the fruit's circle ends.
    /// </summary>
    public const float FruitRadius = 0.45f;

    /// <summary>The bow at rest aims up and to the right.</summary>
    public const float RestAngle = 135f;

    /// <summary>
    /// The index counts from zero and affects only the name and the hint: index 0 gives "Level1"
    /// and the finger prompt, index 4 gives "Level5" without one.
    /// </summary>
    public static SceneObject Build(FruitLevelSpec spec, int index, SceneObject manager, ObjectTemplate arrow)
    {
        var level = new SceneObject("Level" + (index + 1), manager);
        var data = level.AddComponent<HarvestingFruitLevel>();
        data._arrow = spec.Arrows;
        // Read from the same array that the loop below walks, so the level's count matches the
        // fruits built.
        data._fruit = spec.Fruits.Length;
        data._star = spec.Star;
        Bow(level, spec.Bow, arrow);
        for (var i = 0; i < spec.Fruits.Length; i++)
        {
            Fruit(level, spec.Fruits[i], i);
        }

        foreach (var prop in spec.Props)
        {
            Prop(level, prop);
        }

        if (index == 0)
        {
            Hint(level);
        }

        level.SetActive(false);
        return level;
    }

    /// <summary>The first level shows the pull: from the middle of the view, down and to the left.</summary>
    private static void Hint(SceneObject level)
    {
        var holder = new SceneObject("PromptPath", level);
        holder.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // The holder's x axis is turned to the direction of the pull, and the hand inside it is
        // turned back by the same amount: 225 - 225 = 0 keeps the finger picture upright.
        holder.Transform.LocalRotation = 225f;
        var hand = SceneKit.Sprite("HarvestingFruitPrompt", HarvestingFruitArt.Finger, Vector3.Zero, 30, holder, "Effects", 0.8f);
        hand.Transform.LocalRotation = -225f;
        hand.SceneObject.AddComponent<HarvestingFruitPrompt>();
    }

    private static void Bow(SceneObject level, Vector2 at, ObjectTemplate arrow)
    {
        var bowObj = new SceneObject(HarvestingFruitManager.BowName, level);
        bowObj.Transform.LocalPosition = new Vector3(at, 0);
        bowObj.Transform.LocalRotation = RestAngle;
        SceneKit.Sprite("BowArt", HarvestingFruitArt.Bow, Vector3.Zero, 6, bowObj);
        // Both tips lie 0.88 to the side of the nock and at its height of 0.54, so at rest the
        // point is 0.88 from each, the distance the two joints below are given. Moving a tip or
        // the nock means changing that distance too.
        var top = Tip(bowObj, "TipLeft", new Vector3(-0.88f, 0.54f, 0));
        var bottom = Tip(bowObj, "TipRight", new Vector3(0.88f, 0.54f, 0));
        var nock = new SceneObject("String", bowObj);
        nock.Transform.LocalPosition = new Vector3(0, 0.54f, 0);
        var point = new SceneObject("Point", nock);
        var body = point.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        foreach (var tip in new[] { top, bottom })
        {
            var joint = point.AddComponent<DistanceJoint2D>();
            joint.ConnectedBody = tip;
            joint.Distance = 0.88f;
        }

        // The string is two straight halves that share the point as an end, which lets it bend
        // there.
        StringLine(bowObj, "StringA", top.SceneObject, point);
        StringLine(bowObj, "StringB", point, bottom.SceneObject);

        var prompt = SceneKit.Sprite("Prompt", HarvestingFruitArt.Guide, Vector3.Zero, 4, bowObj).SceneObject;
        prompt.SetActive(false);
        var ready = new SceneObject("ReadyArrow", bowObj);
        // Adds to the bow's own turn: 135 - 90 = 45 degrees at rest, so the arrow points up and to
        // the right.
        ready.Transform.LocalRotation = -90f;
        SceneKit.Sprite("Sprite", HarvestingFruitArt.Arrow, new Vector3(0.1f, 0, 0), 7, ready);

        var bow = bowObj.AddComponent<HarvestingFruitBow>();
        bow._point = body;
        bow._prompt = prompt;
        bow._firePoint = ready;
        bow._arrow = arrow;
    }

    private static Rigidbody2D Tip(SceneObject bow, string name, Vector3 at)
    {
        var tip = new SceneObject(name, bow);
        tip.Transform.LocalPosition = at;
        var body = tip.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        return body;
    }

    private static void StringLine(SceneObject parent, string name, SceneObject a, SceneObject b)
    {
        var obj = new SceneObject(name, parent);
        var line = obj.AddComponent<LineRenderer>();
        line.Width = 0.04f;
        line.Color = Color.FromHex("#FFF6E6");
        line.SortingOrder = 5;
        line.PositionCount = 2;
        var join = obj.AddComponent<HarvestingFruitLine>();
        join.l = line;
        join.f = a;
        join.f1 = b;
    }

    private static void Fruit(SceneObject level, FruitHang hang, int i)
    {
        var pin = SceneKit.Sprite("Pin" + i, HarvestingFruitArt.Pin, new Vector3(hang.X, hang.Y, 0), 8, level).SceneObject;
        var fruitObj = new SceneObject("Fruit" + i, level) { Tag = HarvestingFruitfruit.Tag };
        // Starting one rope length straight below the pin puts the fruit at the joint's distance
        // from the outset: a pin at y 4.2 with a rope of 2.2 gives y 2.0.
        fruitObj.Transform.LocalPosition = new Vector3(hang.X, hang.Y - hang.Rope, 0);
        var sr = fruitObj.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(HarvestingFruitArt.Fruit(0));
        sr.SortingOrder = 10;
        SceneKit.Sprite("Spoiled", HarvestingFruitArt.Spoiled(0), Vector3.Zero, 11, fruitObj);
        var body = fruitObj.AddComponent<Rigidbody2D>();
        // The rope is a child of the fruit, so a spinning fruit would swing the rope's collider
        // round with it.
        body.FreezeRotation = true;
        fruitObj.AddComponent<CircleCollider2D>().Radius = FruitRadius;
        fruitObj.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var joint = fruitObj.AddComponent<DistanceJoint2D>();
        joint.ConnectedAnchor = new Vector2(hang.X, hang.Y);
        joint.Distance = hang.Rope;

        var rope = new SceneObject("Rope", fruitObj) { Tag = "Regatta" };
        // The rope's box runs from the fruit's edge to 0.1 short of the pin. A rope of 2.2 gives
        // 2.2 - 0.45 - 0.1 = 1.65, centred 0.45 + 0.825 = 1.275 above the fruit, so it spans 0.45
        // to 2.1. The hang's rope must be longer than 0.55 for the box to have any height.
        var ropeLength = hang.Rope - FruitRadius - 0.1f;
        rope.Transform.LocalPosition = new Vector3(0, FruitRadius + (ropeLength / 2), 0);
        var box = rope.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.16f, ropeLength);
        box.IsTrigger = true;
        var line = rope.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Color = Color.FromHex("#9C6A3C");
        line.SortingOrder = 9;
        line.PositionCount = 2;
        var join = rope.AddComponent<HarvestingFruitLine>();
        join.l = line;
        join.f = pin;
        join.f1 = fruitObj;

        // The bar belongs to the level and not to the fruit, so it stays beside the pin when the
        // fruit moves.
        var barAt = new Vector3(hang.X + 0.36f, hang.Y, 0);
        var frame = SceneKit.Sprite("Bar" + i, HarvestingFruitArt.BarFrame, barAt, 12, level).SceneObject;
        var fill = SceneKit.Sprite("Fill", HarvestingFruitArt.Bar, new Vector3(0.06f, 0, 0), 13, frame);
        var bar = frame.AddComponent<HarvestingFruitNormalProgress>();
        bar._img = fill;
        bar._fruit = sr;
        // Both times start equal, so the countdown begins at its full value.
        bar.curTime = hang.Seconds;
        bar.maxTime = hang.Seconds;

        var fruit = fruitObj.AddComponent<HarvestingFruitfruit>();
        fruit._np = bar;
        // The list's order carries meaning: entries 0 to 3 are the fresh looks and 4 to 7 the
        // spoiled ones, so entry 6 is Spoiled(2), four places after Fruit(2).
        for (var look = 0; look < 8; look++)
        {
            fruit._texture.Add(ArtCatalog.GetSprite(look < 4 ? HarvestingFruitArt.Fruit(look) : HarvestingFruitArt.Spoiled(look - 4)));
        }
    }

    /// <summary>
    /// The kind is matched as exact text, and anything other than "bubble" or "bomb" builds a crate
    /// instead of failing.
    /// </summary>
    private static void Prop(SceneObject level, FruitProp prop)
    {
        var at = new Vector3(prop.X, prop.Y, 0);
        switch (prop.Kind)
        {
            case "bubble":
                var bubble = SceneKit.Sprite("Bubble", HarvestingFruitArt.Bubble, at, 8, level).SceneObject;
                bubble.Tag = "Bubble";
                var c = bubble.AddComponent<CircleCollider2D>();
                c.Radius = 0.55f;
                c.IsTrigger = true;
                break;
            case "bomb":
                var bomb = SceneKit.Sprite("Bomb", HarvestingFruitArt.Bomb, at, 8, level).SceneObject;
                bomb.AddComponent<CircleCollider2D>().Radius = 0.45f;
                bomb.AddComponent<HarvestingFruitBomb>()._texiao = HarvestingFruitFx.Burst;
                break;
            default:
                var crate = SceneKit.Sprite("Crate", HarvestingFruitArt.Crate, at, 8, level).SceneObject;
                crate.Tag = "wood";
                crate.AddComponent<Rigidbody2D>();
                // Slightly smaller than the 1.1 between the centres of stacked crates (y -3.45 and
                // -2.35), so they start 0.05 apart and not overlapping.
                crate.AddComponent<BoxCollider2D>().Size = new Vector2(1.05f, 1.05f);
                break;
        }
    }
}
