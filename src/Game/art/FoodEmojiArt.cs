/*
 * Registers a shadowed 128-size emoji recipe for each table row, with the row's name as the end of
 * its catalog key.
 */
using AnimalDiner.Engine.Art;

namespace AnimalDiner.Game.art;

/// <summary>Food and critter sprites painted from colour emoji, keyed "Art/Food/&lt;name&gt;".</summary>
public static class FoodEmojiArt
{
    /// <summary>
    /// Names must be unique, being keys; emoji may repeat, as 🥬 does for "韭菜煎饺" and "韭菜".
    /// </summary>
    private static readonly (string Name, string Emoji)[] Table =
    {
        ("三鲜蒸饺", "🥟"), ("炒面", "🍜"), ("凤梨酥", "🍍"), ("炸虾", "🍤"), ("韭菜煎饺", "🥬"), ("寿司", "🍣"),
        ("蛋糕", "🍰"), ("奶茶", "🧋"), ("胡萝卜", "🥕"), ("韭菜", "🥬"), ("猫", "🐱"), ("蜜蜂", "🐝"),
    };

    public static void Register()
    {
        foreach (var (name, emoji) in Table)
        {
            ArtCatalog.Register("Art/Food/" + name, ArtRecipe.Emoji(emoji, 128, new ArtShadow(new Engine.Core.Color(0.35f, 0.15f, 0.05f, 0.35f), 0, 5, 6)));
        }
    }
}
