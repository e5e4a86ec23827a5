using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.art.home;

/// <summary>The street's, restaurant's and menu's sprite recipes under "Sprite/Home/...".</summary>
public static class HomeSprites
{
    public const string Street = "Sprite/Home/Street/";
    public const string Restaurant = "Sprite/Home/Restaurant/";
    public const string Menu = "Sprite/Home/Menu/";
    public const string Ui = "Sprite/Home/UI/";

    public const string StreetBackdrop = Street + "Backdrop";
    public const string Coin = Ui + "Coin";
    public const string GoldIcon = Ui + "GoldIcon";
    public const string HintSeat = Ui + "HintSeat";
    public const string HintDish = Ui + "HintDish";

    /// <summary>The diner's name painted on the sign.</summary>
    public const string DinerName = "动物小餐馆";

    /// <summary>The sign over the door (one picture per language: use LanguageLocalization.ArtVariant).</summary>
    public const string Sign = Street + "Sign";

    /// <summary>A panel of the room (one picture per language: use LanguageLocalization.ArtVariant).</summary>
    public static string RoomPanel(int index) => Restaurant + "Room" + index;

    /// <summary>Registers the home recipes once (again if the catalog lost them).</summary>
    public static void EnsureRegistered()
    {
        // a path only this set registers: the coin and hint bubbles come from a painter that registers on its own too
        if (ArtCatalog.IsRegistered(StreetBackdrop))
        {
            return;
        }

        var bottom = new Vector2(0.5f, 0f);
        var top = new Vector2(0.5f, 1f);
        ArtCatalog.Register(StreetBackdrop, ArtRecipe.Vector(1920, 1080, StreetPainter.Paint));
        ArtCatalog.Register(Street + "LampPost", ArtRecipe.Vector(120, 460, PropPainter.LampPost, bottom));
        ArtCatalog.Register(Street + "LampGlow", ArtRecipe.Vector(220, 220, PropPainter.Glow));
        ArtCatalog.Register(Street + "TreeTrunk", ArtRecipe.Vector(160, 260, PropPainter.TreeTrunk, bottom));
        ArtCatalog.Register(Street + "TreeCrown", ArtRecipe.Vector(340, 300, PropPainter.TreeCrown, new Vector2(0.5f, 0.1f)));
        ArtCatalog.Register(Street + "Pot", ArtRecipe.Vector(120, 100, PropPainter.Pot, bottom));
        ArtCatalog.Register(Street + "Flowers", ArtRecipe.Vector(150, 150, PropPainter.Flowers, bottom));
        ArtCatalog.Register(Street + "Awning", ArtRecipe.Vector(320, 120, PropPainter.Awning, top));
        foreach (var (path, chinese) in LanguageLocalization.ArtVariants(Sign))
        {
            var name = LanguageLocalization.GetLanguageIn(chinese, DinerName) ?? DinerName;
            ArtCatalog.Register(path, ArtRecipe.Vector(800, 200, c => PropPainter.Sign(c, name)));
        }

        ArtCatalog.Register(Street + "SignBulbsA", ArtRecipe.Vector(800, 200, c => PropPainter.SignBulbs(c, true)));
        ArtCatalog.Register(Street + "SignBulbsB", ArtRecipe.Vector(800, 200, c => PropPainter.SignBulbs(c, false)));
        ArtCatalog.Register(Street + "Cloud", ArtRecipe.Vector(300, 140, PropPainter.StreetCloud));
        ArtCatalog.Register(Street + "DoorLeaf", ArtRecipe.Vector(200, 290, PropPainter.DoorLeaf, Vector2.Zero));
        for (var i = 0; i < RoomPainter.PanelCount; i++)
        {
            var index = i;
            foreach (var (path, chinese) in LanguageLocalization.ArtVariants(RoomPanel(i)))
            {
                ArtCatalog.Register(path, ArtRecipe.Vector(1920, 1080, c => RoomPainter.Paint(c, index, chinese)));
            }
        }

        FurniturePainter.Register();
        MenuBookPainter.Register();
        CoinPainter.Register();
    }
}
