/*
 * Registers the characters' vector recipes in ArtCatalog under names the rigs can look up. Each
 * look in AnimalLook.All gets its own heads, torsos, limbs and tail through Part, while eyes,
 * mouths and effects are registered once and shared. A recipe holds a paint callback plus a canvas
 * size and often a pivot, so the painters and the sizes given here must agree. EnsureRegistered
 * must run before a sprite is looked up by name, and repeat calls return early.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;

namespace AnimalDiner.Game.art.characters;

/// <summary>
/// The characters' sprite recipes under "Sprite/Home/Characters/...": per animal head (front, side, back),
/// torso (front, back), arm, legs (front, side) and tail; shared eyes, mouths and effects.
/// </summary>
public static class CharacterSprites
{
    public const string Root = "Sprite/Home/Characters/";
    public const string Face = Root + "Face/";
    public const string Fx = Root + "Fx/";

    /// <summary>Eye displays in slot order: open, closed, happy arc, worried.</summary>
    public static readonly string[] Eyes = { "EyeOpen", "EyeClosed", "EyeHappy", "EyeSad" };

    /// <summary>Mouth displays in slot order: smile, chewing, open, slurping "o", frown, drooling.</summary>
    public static readonly string[] Mouths = { "MouthSmile", "MouthChew", "MouthOpen", "MouthO", "MouthFrown", "MouthDrool" };

    public static string Part(AnimalKind kind, string part) => Root + kind + "/" + part;

    /// <summary>Registers every character recipe once (again if the catalog lost them).</summary>
    public static void EnsureRegistered()
    {
        // The shadow stands for the whole set because it is registered last: if a pass stops
        // halfway, the shadow is still missing and the next call starts over. A recipe added after
        // it would not be covered by this test.
        if (ArtCatalog.IsRegistered(Fx + "Shadow"))
        {
            return;
        }

        foreach (var look in AnimalLook.All)
        {
            var l = look;
            // Pivot y counts up from the bottom edge while painters count down from the top, hence
            // the 1 minus. For the head that is 1 - 185/220, about 0.16, which puts the pivot on
            // the neck.
            var headPivot = new Vector2(0.5f, 1f - (HeadPainter.NeckY / HeadPainter.Height));
            foreach (var view in new[] { HeadView.Front, HeadView.Side, HeadView.Back })
            {
                var v = view;
                ArtCatalog.Register(Part(l.Kind, "Head" + v), ArtRecipe.Vector(HeadPainter.Width, HeadPainter.Height, c => HeadPainter.PaintHead(c, l, v), headPivot));
            }

            var torsoPivot = new Vector2(0.5f, 1f - (BodyPainter.TorsoHipY / BodyPainter.TorsoHeight));
            ArtCatalog.Register(Part(l.Kind, "Torso"), ArtRecipe.Vector(BodyPainter.TorsoWidth, BodyPainter.TorsoHeight, c => BodyPainter.PaintTorso(c, l, back: false), torsoPivot));
            ArtCatalog.Register(Part(l.Kind, "TorsoBack"), ArtRecipe.Vector(BodyPainter.TorsoWidth, BodyPainter.TorsoHeight, c => BodyPainter.PaintTorso(c, l, back: true), torsoPivot));
            // The shoulder lies 10 px below the top of the 80 px canvas, so the pivot is 0.875 and
            // the arm swings from there.
            ArtCatalog.Register(Part(l.Kind, "Arm"), ArtRecipe.Vector(36, 80, c => BodyPainter.PaintArm(c, l), new Vector2(0.5f, 1f - (10f / 80f))));
            ArtCatalog.Register(Part(l.Kind, "Leg"), ArtRecipe.Vector(44, 70, c => BodyPainter.PaintLeg(c, l, side: false), new Vector2(0.5f, 1f - (8f / 70f))));
            ArtCatalog.Register(Part(l.Kind, "LegSide"), ArtRecipe.Vector(44, 70, c => BodyPainter.PaintLeg(c, l, side: true), new Vector2(0.5f, 1f - (8f / 70f))));
            ArtCatalog.Register(Part(l.Kind, "Tail"), ArtRecipe.Vector(96, 96, c => BodyPainter.PaintTail(c, l), new Vector2(10f / 96f, 10f / 96f)));
        }

        Action<ArtCanvas>[] eyes = { FacePainter.EyeOpen, FacePainter.EyeClosed, FacePainter.EyeHappy, FacePainter.EyeSad };
        // The painters are matched to Eyes by index, so both arrays need the same order and
        // length; the mouths below work alike.
        for (var i = 0; i < Eyes.Length; i++)
        {
            ArtCatalog.Register(Face + Eyes[i], ArtRecipe.Vector(40, 40, eyes[i]));
        }

        Action<ArtCanvas>[] mouths = { FacePainter.MouthSmile, FacePainter.MouthChew, FacePainter.MouthOpen, FacePainter.MouthO, FacePainter.MouthFrown, FacePainter.MouthDrool };
        for (var i = 0; i < Mouths.Length; i++)
        {
            ArtCatalog.Register(Face + Mouths[i], ArtRecipe.Vector(64, 44, mouths[i]));
        }

        ArtCatalog.Register(Fx + "Drool", ArtRecipe.Vector(26, 36, FxPainter.Drool, new Vector2(0.5f, 0.94f)));
        ArtCatalog.Register(Fx + "Heart", ArtRecipe.Vector(64, 62, FxPainter.Heart));
        ArtCatalog.Register(Fx + "Star", ArtRecipe.Vector(64, 64, FxPainter.Star));
        ArtCatalog.Register(Fx + "Cloud", ArtRecipe.Vector(170, 130, FxPainter.Cloud));
        ArtCatalog.Register(Fx + "Bowl", ArtRecipe.Vector(130, 84, FxPainter.Bowl));
        // The pivot is pixel (30, 90), just under the strands' lower ends at y 88, so scaling y
        // stretches them upwards.
        ArtCatalog.Register(Fx + "Noodles", ArtRecipe.Vector(70, 96, FxPainter.Noodles, new Vector2(30f / 70f, 6f / 96f)));
        ArtCatalog.Register(Fx + "Shadow", ArtRecipe.Vector(150, 40, FxPainter.Shadow));
    }
}
