using System.Numerics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// A screen-wide dimming sheet with a light hole cut by its mask: the mask offset slides the hole over a world
/// point, in fractions of the sheet's size.
/// </summary>
public class LightPos : Singleton<LightPos>
{
    public static readonly Vector2 OutOfView = new(2, 2);

    private SpriteRenderer? sheet;

    private SpriteRenderer? Sheet => sheet ??= GetComponent<SpriteRenderer>();

    public void Show(Vector2 pos)
    {
        if (Sheet is not { Sprite: { } sprite } sr)
        {
            return;
        }

        sr.Enabled = true;
        sr.Material.SetTextureOffset(Material.MaskProperty, -pos / sprite.WorldSize);
    }

    public void Close()
    {
        if (Sheet != null)
        {
            Sheet.Enabled = false;
        }
    }

    protected override void OnCreated() => Sheet?.Material.SetTextureOffset(Material.MaskProperty, OutOfView);
}
