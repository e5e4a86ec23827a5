using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>Swaps its sprite for one cut from the same texture rectangle with another pivot.</summary>
public class SpritePivot : Component
{
    public Vector2 pivot = new(0.5f, 0.5f);

    protected override void OnFirstFrame()
    {
        var sr = SceneObject.GetComponent<SpriteRenderer>();
        if (sr?.Sprite is { } s)
        {
            sr.Sprite = Sprite.Create(s.Texture, s.Rect, pivot, s.PixelsPerUnit, s.Border, s.Name);
        }
    }
}
