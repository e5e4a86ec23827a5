/*
 * Registers the vector art of the frying pot and the raw battered pieces, and builds the skeletons
 * that animate them. Register puts the drawings into ArtCatalog under the path constants, and a
 * private flag makes repeat calls do nothing. PotSkeleton names its art by path alone, while
 * PieceSkeleton asks the catalogue for sprites as it runs, so Register should come first. Pieces
 * supplies the name, raw path and golden path that PieceSkeleton takes; the golden paths belong to
 * PlatedFoodArt and are not registered here.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art.plating;

namespace AnimalDiner.Game.art.shrimp;

/// <summary>
/// The deep-fry pot with its oil and bubbles, and every battered piece in two looks: pale with wet batter,
/// and golden (the plated look). Their skeletons: the pot bubbling ("Cook") or still ("Idle"), a piece
/// sizzling lightly golden ("fry1") and then deep golden ("fry2").
/// </summary>
public static class ShrimpFryArt
{
    public const string Pot = "Art/Shrimp/Pot";
    public const string PotRim = "Art/Shrimp/PotRim";
    public const string Bubble = "Art/Shrimp/Bubble";
    public const string RawShrimp = "Art/Shrimp/Raw/Shrimp";
    public const string RawOnion = "Art/Shrimp/Raw/Onion";
    public const string RawPepper = "Art/Shrimp/Raw/Pepper";
    public const string RawMushroom = "Art/Shrimp/Raw/Mushroom";
    public const string RawSquid = "Art/Shrimp/Raw/Squid";

    /// <summary>
    /// The order matters: PieceSkeleton names the tinted raw animation from index 0 and the golden
    /// one from index 1, so swapping the entries would swap the looks.
    /// </summary>
    public static readonly string[] FryLooks = { "fry1", "fry2" };

    /// <summary>
    /// An entry's index becomes its bone and slot name ("b0", "b1" and so on) and also sets its
    /// delay in "Cook".
    /// </summary>
    private static readonly (float X, float Y)[] BubbleSpots = { (-2.2f, 0.2f), (-0.9f, 0.5f), (0.6f, 0.1f), (1.9f, 0.45f), (-1.5f, -0.5f), (1.2f, -0.45f) };
    private static bool registered;

    /// <summary>Each saved ingredient that can be fried: its name, raw look and golden look.</summary>
    public static IReadOnlyList<(string Name, string Raw, string Fried)> Pieces { get; } = new[]
    {
        ("虾肉", RawShrimp, PlatedFoodArt.FriedShrimp),
        ("洋葱", RawOnion, PlatedFoodArt.FriedOnion),
        ("青椒", RawPepper, PlatedFoodArt.FriedPepper),
        ("蘑菇", RawMushroom, PlatedFoodArt.FriedMushroom),
        ("鱿鱼", RawSquid, PlatedFoodArt.FriedSquid),
    };

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Pot, ArtRecipe.Vector(820, 420, c =>
        {
            // Painted back to front: the outer ellipse, the oil inset by 40 across and 30 down,
            // the highlight, then the front wall. The wall's upper edge starts at the ellipse's
            // side points (x 20 and 800, y 170) and dips to y 320 in the middle, the ellipse's
            // lowest point, so the oil, which ends at y 290, stays in view.
            c.Ellipse(410, 170, 390, 150, ArtFill.Vertical("#4A4448", "#2A2528"), new ArtStroke(Color.FromHex("#1E1A1C"), 8), new ArtShadow(new Color(0.1f, 0.05f, 0.02f, 0.45f), 0, 16, 24));
            c.Ellipse(410, 170, 350, 120, ArtFill.Radial("#F8C64A", "#C88A1E"));
            c.Ellipse(330, 130, 150, 34, ArtFill.Solid(new Color(1f, 0.95f, 0.7f, 0.45f)));
            c.Path("M 20 170 Q 30 400 410 410 Q 790 400 800 170 Q 700 310 410 320 Q 120 310 20 170 Z", ArtFill.Vertical("#5A5458", "#2E292C"), new ArtStroke(Color.FromHex("#1E1A1C"), 6));
        }));
        ArtCatalog.Register(PotRim, ArtRecipe.Vector(820, 120, c =>
        {
            // Uses the same x range as the pot wall, 20 to 800, so both must change together. The
            // two curves sit about 25 apart at mid-width (y 95 and 120), close to the 24 at the
            // ends, which keeps the band even.
            c.Path("M 20 40 Q 410 150 800 40 L 800 64 Q 410 176 20 64 Z", ArtFill.Vertical("#8E98A5", "#4A525C"));
            c.RoundRect(0, 30, 60, 40, 16, ArtFill.Vertical("#B0744A", "#7A4426"), new ArtStroke(Color.FromHex("#3A2A26"), 4));
            c.RoundRect(760, 30, 60, 40, 16, ArtFill.Vertical("#B0744A", "#7A4426"), new ArtStroke(Color.FromHex("#3A2A26"), 4));
        }));
        ArtCatalog.Register(Bubble, ArtRecipe.Vector(60, 60, c =>
        {
            c.Circle(30, 30, 24, ArtFill.Radial("#FFF6C8", "#F2C24A"), new ArtStroke(Color.FromHex("#E0A22A"), 3));
            c.Circle(22, 22, 6, ArtFill.Solid(new Color(1, 1, 1, 0.8f)));
        }));
        // The raw looks call PlatedFoodArt's own painters with fried: false, so a change to those
        // painters reaches these pieces too.
        ArtCatalog.Register(RawShrimp, ArtRecipe.Vector(300, 180, c => PlatedFoodArt.PaintShrimp(c, 0, fried: false)));
        ArtCatalog.Register(RawOnion, ArtRecipe.Vector(180, 180, c => PlatedFoodArt.Battered(c, "#F4E7C2", ring: true, fried: false)));
        ArtCatalog.Register(RawPepper, ArtRecipe.Vector(180, 180, c => PlatedFoodArt.Battered(c, "#5DAA3C", ring: true, fried: false)));
        ArtCatalog.Register(RawMushroom, ArtRecipe.Vector(180, 180, c => PlatedFoodArt.PaintMushroom(c, fried: false)));
        ArtCatalog.Register(RawSquid, ArtRecipe.Vector(180, 180, c => PlatedFoodArt.Battered(c, "#FFFFFF", ring: true, fried: false)));
    }

    /// <summary>The pot: bubbles rise and pop across the oil while it cooks; at rest the oil lies still.</summary>
    public static SkeletonData PotSkeleton()
    {
        var b = new SkeletonBuilder("油锅").Bone("root").Bone("pot", "root").Slot("pot", "pot", Pot);
        for (var i = 0; i < BubbleSpots.Length; i++)
        {
            // Bubbles hang from the pot bone, with 0.35 added to each listed Y: the first spot
            // (-2.2, 0.2) ends up at (-2.2, 0.55).
            b.Bone("b" + i, "pot", BubbleSpots[i].X, BubbleSpots[i].Y + 0.35f).Slot("b" + i, "b" + i, Bubble);
        }

        b.Bone("rim", "pot", 0f, -1.2f).Slot("rim", "rim", PotRim);
        b.Animation("Cook", 1.2f, a =>
        {
            for (var i = 0; i < BubbleSpots.Length; i++)
            {
                // Each index starts 0.2 later than the one before, so the bubbles don't rise
                // together. For i = 2 the scale is 0.2 at 0.4, full at 0.8 and back to zero at
                // 0.9.
                var t = i * 0.2f;
                a.Scale("b" + i, (0f, 0f, 0f), (t, 0.2f, 0.2f), (t + 0.4f, 1f, 1f), (t + 0.5f, 0f, 0f), (1.2f, 0f, 0f));
            }

            a.Scale("pot", Ease.InOutQuad, (0f, 1f, 1f), (0.6f, 1.01f, 0.99f), (1.2f, 1f, 1f));
        });
        b.Animation("Idle", 1f, a =>
        {
            for (var i = 0; i < BubbleSpots.Length; i++)
            {
                // Zero is keyed at both ends, so the bubbles stay hidden for the whole clip
                // instead of showing at their built size.
                a.Scale("b" + i, (0f, 0f, 0f), (1f, 0f, 0f));
            }
        });
        return b.Build();
    }

    /// <summary>A battered piece: pale at first, light golden while it sizzles ("fry1"), deep golden ("fry2").</summary>
    public static SkeletonData PieceSkeleton(string name, string raw, string fried)
    {
        var rawSprite = ArtCatalog.GetSprite(raw);
        var friedSprite = ArtCatalog.GetSprite(fried);
        var b = new SkeletonBuilder("炸" + name).Bone("root").Bone("food", "root");
        // The display order is a contract with the animations below: "fry1" keys index 0 for the
        // raw look and "fry2" keys index 1 for the golden one.
        b.Slot("food", "food", 0, Color.White, Display(rawSprite, raw), Display(friedSprite, fried));
        b.Animation(FryLooks[0], 0.5f, a => a
            .Display("food", (0f, 0))
            .Color("food", (0f, new Color(1f, 0.84f, 0.52f)), (0.5f, new Color(1f, 0.84f, 0.52f)))
            .Rotate("food", Ease.InOutQuad, (0f, -2f), (0.25f, 2f), (0.5f, -2f)));
        b.Animation(FryLooks[1], 0.5f, a => a
            .Display("food", (0f, 1))
            .Color("food", (0f, Color.White), (0.5f, Color.White))
            .Rotate("food", Ease.InOutQuad, (0f, -1.5f), (0.25f, 1.5f), (0.5f, -1.5f)));
        return b.Build();
    }

    /// <summary>
    /// Falls back to the bare path when the catalogue gave no sprite, so the skeleton can still be
    /// built.
    /// </summary>
    private static SlotDisplayData Display(Engine.Rendering.Sprite? sprite, string path) => sprite != null ? new SlotDisplayData(sprite) : new SlotDisplayData(path);
}
