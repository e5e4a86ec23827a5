using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art;

/// <summary>The settings panel's own pictures: the panel card, the on/off switch, the language choice frame.</summary>
public static class SettingsArt
{
    public const string Panel = "Settings/Panel";
    public const string SwitchOff = "Settings/SwitchOff";
    public const string SwitchOn = "Settings/SwitchOn";
    public const string Chosen = "Settings/Chosen";
    public const string Gear = "Settings/Gear";
    public const string Close = "Settings/Close";

    private static readonly Color Brown = Color.FromHex("#6B3F1D");

    public static void Register()
    {
        if (ArtCatalog.IsRegistered(Panel))
        {
            return;
        }

        // nine-sliced, so one painting serves any panel size
        ArtCatalog.Register(Panel, ArtRecipe.Vector(240, 240, c =>
            c.RoundRect(10, 8, 220, 216, 56, ArtFill.Vertical("#FFF8E6", "#FBE3B8"), new ArtStroke(Brown, 6), ArtShadow.Soft), border: new Vector4(72)));
        ArtCatalog.Register(SwitchOff, ArtRecipe.Vector(160, 80, c =>
        {
            c.RoundRect(4, 6, 152, 64, 32, ArtFill.Vertical("#C9BBAA", "#B0A08E"), new ArtStroke(Brown, 4));
            c.Circle(40, 38, 26, ArtFill.Vertical("#FFFFFF", "#EDE6DC"), new ArtStroke(Brown, 3), ArtShadow.Soft);
        }));
        ArtCatalog.Register(SwitchOn, ArtRecipe.Vector(160, 80, c =>
        {
            c.RoundRect(4, 6, 152, 64, 32, ArtFill.Vertical("#8ED86A", "#5DB33C"), new ArtStroke(Brown, 4));
            c.Circle(120, 38, 26, ArtFill.Vertical("#FFFFFF", "#EDE6DC"), new ArtStroke(Brown, 3), ArtShadow.Soft);
        }));
        ArtCatalog.Register(Chosen, ArtRecipe.Vector(260, 136, c =>
            c.RoundRect(6, 6, 248, 124, 56, ArtFill.Solid(new Color(1f, 0.95f, 0.55f, 0.55f)), new ArtStroke(Color.FromHex("#E8615A"), 7))));
        ArtCatalog.Register(Gear, ArtRecipe.Emoji("⚙️", 128, ArtShadow.Soft));
        ArtCatalog.Register(Close, ArtRecipe.Emoji("❌", 96, ArtShadow.Soft));
    }
}
