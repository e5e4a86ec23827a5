/*
 * Registers the physics demo's pictures under public keys and provides the ramp's corner points in
 * world units. Canvas pixels divided by 100 give the world size, so the 70-pixel ball is 0.7 units
 * wide and the ground 18 by 0.6. Resizing a picture therefore calls for the same change in its
 * collider.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.demos;

/// <summary>The physics demo's sprites (100 pixels = one world unit, so sizes match the colliders).</summary>
public static class PhysicsDemoArt
{
    public const string Ball = "demo/physics/ball";
    public const string BeachBall = "demo/physics/beachball";
    public const string Crate = "demo/physics/crate";
    public const string Ground = "demo/physics/ground";
    public const string Ramp = "demo/physics/ramp";
    public const string Zone = "demo/physics/zone";
    public const string Rope = "demo/physics/rope";
    public const string Pin = "demo/physics/pin";
    public const string Bob = "demo/physics/bob";
    public const string Title = "demo/physics/title";

    /// <summary>Ramp outline in world units, centred like its sprite (3 × 2 units inside a padded canvas).</summary>
    public static readonly Vector2[] RampOutline = { new(-1.5f, -1f), new(1.5f, -1f), new(-1.5f, 1f) };

    private static readonly ArtStroke Outline = new(Color.FromHex("#5a3a1e"), 5f);

    public static void Register()
    {
        // Title is registered last, so finding it means that an earlier call got through the whole
        // list. A picture added below it would fall outside this test.
        if (ArtCatalog.IsRegistered(Title))
        {
            return;
        }

        ArtCatalog.Register(Ball, ArtRecipe.Emoji("🏀", 70));
        ArtCatalog.Register(Bob, ArtRecipe.Emoji("🍎", 80));
        ArtCatalog.Register(BeachBall, ArtRecipe.Vector(90, 90, c =>
            c.Circle(45, 45, 42, ArtFill.Radial(Color.FromHex("#ffd6e8"), Color.FromHex("#ff5c93")), new ArtStroke(Color.FromHex("#b0305e"), 4f))));
        ArtCatalog.Register(Crate, ArtRecipe.Vector(80, 80, c =>
        {
            c.RoundRect(3, 3, 74, 74, 10, ArtFill.Vertical("#f3c27a", "#c98a3d"), Outline);
            c.Stroke("M 14 14 L 66 66 M 66 14 L 14 66", Color.FromHex("#8a5a2b"), 5f);
        }));
        ArtCatalog.Register(Ground, ArtRecipe.Vector(1800, 60, c =>
            c.RoundRect(2, 2, 1796, 56, 18, ArtFill.Vertical("#8fd16a", "#4f9a3a"), new ArtStroke(Color.FromHex("#2f6a24"), 4f))));
        // The corners follow RampOutline in the same order, with y turned over because pictures
        // count downwards. Three by two units around the centre (160, 110) would span 10 to 310
        // and 10 to 210; the path is drawn 3 pixels inside that, so the 5-pixel outline ends close
        // to the collider's straight edges.
        ArtCatalog.Register(Ramp, ArtRecipe.Vector(320, 220, c =>
            c.Path("M 13 207 L 307 207 L 13 13 Z", ArtFill.Vertical("#d9b48a", "#a9784a"), Outline)));
        ArtCatalog.Register(Zone, ArtRecipe.Vector(300, 140, c =>
            c.RoundRect(3, 3, 294, 134, 24, ArtFill.Solid(Color.White), new ArtStroke(Color.White.WithAlpha(0.9f), 6f))));
        // The bar fills the full 100 pixels, one world unit, so stretching its width n times gives
        // a rope n units long.
        ArtCatalog.Register(Rope, ArtRecipe.Vector(100, 8, c => c.RoundRect(0, 1, 100, 6, 3, ArtFill.Solid("#6b4a2f"))));
        ArtCatalog.Register(Pin, ArtRecipe.Vector(36, 36, c =>
            c.Circle(18, 18, 15, ArtFill.Radial(Color.FromHex("#e8e8f0"), Color.FromHex("#70707c")), new ArtStroke(Color.FromHex("#3a3a44"), 3f))));
        ArtCatalog.Register(Title, ArtRecipe.Text(
            "Physics demo: falling, bouncing, joints and a trigger that flashes",
            new TextStyle { FontSize = 40, Bold = true, Color = Color.White, Shadow = ArtShadow.Soft }));
    }
}
