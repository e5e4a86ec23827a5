/*
 * Supplies the animation showcase with its pictures and with a jointed panda that can walk and
 * stand idle. Register binds each picture to a key under Prefix, using Limb for the arms and legs,
 * and Walker builds a skeleton whose slots refer to those keys. The two share nothing but these
 * strings, so a key changed in one must be changed in the other. The pivots chosen in Register
 * decide where a picture sits on its bone, so they belong together with the bone positions in
 * Walker.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.demos;

/// <summary>Sprites and the walking panda skeleton of the animation showcase.</summary>
public static class AnimDemoArt
{
    public const string Prefix = "demo/anim/";

    private static readonly ArtStroke Outline = new(Color.FromHex("#5A3A22"), 5f);

    /// <summary>Registers the showcase's recipes once.</summary>
    public static void Register()
    {
        // The body's key stands for the whole set: once it is registered, later calls return
        // without registering anything again. Renaming the body picture means changing this test
        // too.
        if (ArtCatalog.IsRegistered(Prefix + "body"))
        {
            return;
        }

        // limbs hang from their joints: pivot at the top middle
        Limb("leg-front", "#4B6CB7", 44, 104);
        // The back limbs have the same size as the front ones and a darker colour, which keeps the
        // two apart when they cross.
        Limb("leg-back", "#3A5595", 44, 104);
        Limb("arm-front", "#F2F2F2", 36, 84);
        Limb("arm-back", "#C9C9C9", 36, 84);
        // The pivot's height counts from the bottom: 0.05 of 124 pixels is about 6, which is the
        // margin below the rounded box. The torso's lower edge therefore sits on the "body" bone,
        // and leaning turns it about the hips.
        ArtCatalog.Register(Prefix + "body", ArtRecipe.Vector(96, 124, c =>
        {
            c.RoundRect(6, 6, 84, 112, 36, ArtFill.Vertical("#FFFFFF", "#DCDCDC"), Outline, ArtShadow.Soft);
            c.RoundRect(20, 64, 56, 40, 14, ArtFill.Solid("#FF8A65"), new ArtStroke(Color.FromHex("#C0563A"), 3f));
        }, new Vector2(0.5f, 0.05f)));
        ArtCatalog.Register(Prefix + "shoe", ArtRecipe.Vector(64, 34, c =>
            c.RoundRect(4, 4, 56, 26, 12, ArtFill.Solid("#6D4C41"), Outline), new Vector2(0.35f, 0.5f)));
        ArtCatalog.Register(Prefix + "head", ArtRecipe.Emoji("🐼", 128, ArtShadow.Soft, new Vector2(0.5f, 0.12f)));
        ArtCatalog.Register(Prefix + "ground", ArtRecipe.Vector(64, 32, c =>
            c.RoundRect(0, 0, 64, 32, 10, ArtFill.Vertical("#9CCC65", "#689F38"))));
        ArtCatalog.Register(Prefix + "panel", ArtRecipe.Vector(64, 64, c =>
            c.RoundRect(2, 2, 60, 60, 18, ArtFill.Solid(new Color(1f, 1f, 1f, 0.55f)))));
        // These single emoji pictures are separate props; Walker uses none of them.
        ArtCatalog.Register(Prefix + "sushi", ArtRecipe.Emoji("🍣", 96, ArtShadow.Soft));
        ArtCatalog.Register(Prefix + "star", ArtRecipe.Emoji("⭐", 96, ArtShadow.Soft));
        ArtCatalog.Register(Prefix + "cake", ArtRecipe.Emoji("🍰", 96, ArtShadow.Soft));
        ArtCatalog.Register(Prefix + "bowl", ArtRecipe.Emoji("🍜", 96, ArtShadow.Soft));
        ArtCatalog.Register(Prefix + "dumpling", ArtRecipe.Emoji("🥟", 96, ArtShadow.Soft));
        ArtCatalog.Register(Prefix + "shrimp", ArtRecipe.Emoji("🍤", 96, ArtShadow.Soft));
    }

    /// <summary>
    /// A side-on panda: hips bob twice per stride, legs swing opposite each other with the feet rolling, arms
    /// swing against the legs, the torso leans into each step and the head counter-nods.
    /// </summary>
    public static SkeletonData Walker()
    {
        // One stride is two steps, so the half mark at 0.4 s is the mirrored pose and the quarters
        // at 0.2 s and 0.6 s are where the legs pass each other.
        const float stride = 0.8f;
        const float half = stride / 2f;
        const float quarter = stride / 4f;
        var p = Prefix;
        // Torso and legs hang side by side from "hip", so the hip's bob moves them together while
        // the body's lean leaves the legs alone. At rest the ankles are 1.02 + 0.05 - 0.96 = 0.11
        // above the root. Slots run from the far limbs to the near ones. In "Walk" the back foot
        // repeats the front foot's keys half a stride later, so a change to one foot needs the
        // same change, shifted by 0.4 s, in the other. "Idle" has its own fixed times and does not
        // follow the stride constant.
        return new SkeletonBuilder("panda")
            .Bone("root")
            .Bone("hip", "root", 0f, 1.02f)
            .Bone("body", "hip", 0f, 0f)
            .Bone("head", "body", 0f, 1.02f)
            .Bone("armBack", "body", 0.03f, 0.9f)
            .Bone("armFront", "body", -0.03f, 0.9f)
            .Bone("legBack", "hip", 0.03f, 0.05f)
            .Bone("legFront", "hip", -0.03f, 0.05f)
            .Bone("footBack", "legBack", 0f, -0.96f)
            .Bone("footFront", "legFront", 0f, -0.96f)
            .Slot("armBack", "armBack", p + "arm-back")
            .Slot("legBack", "legBack", p + "leg-back")
            .Slot("footBack", "footBack", p + "shoe", -0.08f, 0f)
            .Slot("body", "body", p + "body")
            .Slot("legFront", "legFront", p + "leg-front")
            .Slot("footFront", "footFront", p + "shoe", -0.08f, 0f)
            .Slot("head", "head", p + "head")
            .Slot("armFront", "armFront", p + "arm-front")
            .Animation("Walk", stride, a => a
                .PlayTimes(0)
                .Rotate("legFront", Ease.InOutSine, (0f, -30f), (half, 30f), (stride, -30f))
                .Rotate("legBack", Ease.InOutSine, (0f, 30f), (half, -30f), (stride, 30f))
                .Rotate("footFront", Ease.InOutSine, (0f, 18f), (quarter, 0f), (half, -12f), (half + quarter, 10f), (stride, 18f))
                .Rotate("footBack", Ease.InOutSine, (0f, -12f), (quarter, 10f), (half, 18f), (half + quarter, 0f), (stride, -12f))
                .Rotate("armFront", Ease.InOutSine, (0f, 32f), (half, -32f), (stride, 32f))
                .Rotate("armBack", Ease.InOutSine, (0f, -32f), (half, 32f), (stride, -32f))
                .Translate("hip", Ease.InOutSine, (0f, 0f, -0.06f), (quarter, 0f, 0.06f), (half, 0f, -0.06f), (half + quarter, 0f, 0.06f), (stride, 0f, -0.06f))
                .Rotate("body", Ease.InOutSine, (0f, 4f), (quarter, 2f), (half, 4f), (half + quarter, 2f), (stride, 4f))
                .Rotate("head", Ease.InOutSine, (0f, -3f), (quarter, 2f), (half, -3f), (half + quarter, 2f), (stride, -3f)))
            .Animation("Idle", 1.6f, a => a
                .PlayTimes(0)
                .Translate("hip", Ease.InOutSine, (0f, 0f, 0f), (0.8f, 0f, -0.03f), (1.6f, 0f, 0f))
                .Scale("body", Ease.InOutSine, (0f, 1f, 1f), (0.8f, 1.02f, 0.97f), (1.6f, 1f, 1f))
                .Rotate("armFront", Ease.InOutSine, (0f, 4f), (0.8f, -4f), (1.6f, 4f))
                .Rotate("armBack", Ease.InOutSine, (0f, -4f), (0.8f, 4f), (1.6f, -4f)))
            .Build();
    }

    /// <summary>
    /// Draws a capsule with a 4-pixel margin and puts its pivot in the centre of the upper round
    /// end, w / 2 below the top. For a leg of 44 by 104 that is 22 pixels down, so the pivot is 1 -
    /// 22/104, about 0.79 from the bottom. The limb then turns about its round end without a corner
    /// swinging out at the joint.
    /// </summary>
    private static void Limb(string name, string hex, int w, int h) =>
        ArtCatalog.Register(Prefix + name, ArtRecipe.Vector(w, h, c =>
            c.RoundRect(4, 4, w - 8, h - 8, (w - 8) / 2f, ArtFill.Solid(hex), Outline), new Vector2(0.5f, 1f - (w / 2f / h))));
}
