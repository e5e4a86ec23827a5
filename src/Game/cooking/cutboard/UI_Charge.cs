using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>A charge bar that grows to the right from a fixed left edge (filled by the pleating and the blender).</summary>
public class UI_Charge : Singleton<UI_Charge>
{
    /// <summary>Its sprite's texture is the full bar.</summary>
    public SpriteRenderer? sr;

    public void SetValue(float current, float maximum) => ChargeBar.SetValue(sr, current, maximum);

    protected override void OnFirstFrame() => SetValue(0f, 1f);
}
