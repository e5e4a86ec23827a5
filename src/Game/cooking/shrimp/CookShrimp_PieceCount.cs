using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>
/// Tells the cooking controller how many pieces the frying scene lays out (the saved ingredients the loader
/// knows, at most one per pan place), so the fire works once the last of them is in the oil. It must come
/// before the controller, whose first frame reads the count.
/// </summary>
public class CookShrimp_PieceCount : Component
{
    public CookShrimp_LoadFood? load;
    public CookDumpling_WorkProgress? controller;

    protected override void OnFirstFrame()
    {
        if (load == null || controller == null)
        {
            Log.Error("CookShrimp_PieceCount: loader or controller missing");
            return;
        }

        var saved = CookingDish.SkyFoods;
        controller.dumplingCount = Math.Min(load.objPoses.Length, saved.Count(n => load.foodData.Any(d => d.skyFoodName == n && d.prefObj != null)));
    }
}
