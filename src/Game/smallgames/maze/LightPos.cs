using System.Numerics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// A screen-wide dimming sheet with a light hole cut by its mask: the mask offset slides the hole over a world
/// point (one world unit is 100 texture pixels of the sheet).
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
        var w = sprite.Texture.Width;
        var h = sprite.Texture.Height;
        sr.Material.SetTextureOffset(Material.MaskProperty, new Vector2(-100f * pos.X / w, -100f * pos.Y / h));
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
