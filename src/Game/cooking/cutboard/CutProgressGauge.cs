using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>
/// Shows how far the current cut has been dragged on the board's charge bar (<see cref="CutFoodCharge"/>):
/// empty when a cut is ready, full while its cut-over plays.
/// </summary>
public class CutProgressGauge : Component
{
    private float shown = -1f;

    protected override void OnLateFrame()
    {
        var cut = CutFoodData.Instance.objCurCutFood?.GetComponent<CutFood>();
        var phase = cut?.CurrentCut;
        var value = cut == null || phase == null ? 0f : cut.cutState switch
        {
            CutFood.CutState.cutOver or CutFood.CutState.cutOverWait => 1f,
            CutFood.CutState.finished => 1f,
            _ => phase.NeededLength > 0f ? cut.cutLength / phase.NeededLength : 0f,
        };

        if (cut?.cutState == CutFood.CutState.finished || (cut == null && shown > 0f))
        {
            value = 1f;
        }

        if (MathF.Abs(value - shown) > 0.002f)
        {
            shown = value;
            CutFoodCharge.Instance.SetValue(value, 1f);
        }
    }
}
