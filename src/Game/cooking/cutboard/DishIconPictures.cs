using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>Puts the chosen dish's ingredient pictures into the icon row, each fitted into its frame.</summary>
public class DishIconPictures : Component
{
    public SpriteRenderer[] icons = Array.Empty<SpriteRenderer>();

    /// <summary>Sprite paths of each dish's ingredients, in cutting order.</summary>
    public Dictionary<string, string[]> pictures = new();

    /// <summary>Largest side of a fitted picture, world units.</summary>
    public float fit = 1.05f;

    protected override void OnFirstFrame()
    {
        var dish = CookingDish.Name ?? string.Empty;
        if (!pictures.TryGetValue(dish, out var paths))
        {
            Log.Warning($"切菜板图标: 没有菜式{dish}的图片");
            return;
        }

        for (var i = 0; i < icons.Length && i < paths.Length; i++)
        {
            var sprite = ArtCatalog.GetSprite(paths[i]);
            icons[i].Sprite = sprite;
            if (sprite != null)
            {
                var s = fit / Math.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
                icons[i].Transform.LocalScale = new Vector3(s, s, 1f);
            }
        }
    }
}
