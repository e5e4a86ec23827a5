using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>The board's own charge bar, drawn like <see cref="UI_Charge"/>.</summary>
public class CutFoodCharge : Singleton<CutFoodCharge>
{
    public SpriteRenderer? sr;

    public void SetValue(float current, float maximum) => ChargeBar.SetValue(sr, current, maximum);

    protected override void OnFirstFrame() => SetValue(0f, 1f);
}
