using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>
/// Puts the plated look of each saved ingredient, in saved order, into the next container, the containers
/// standing in one column at the left of the plate. Names without a look are skipped; extra names find no
/// container and are left off.
/// </summary>
public class Plating_LoadSkyFood : Component
{
    /// <summary>World position of the first container's piece; each next one sits <see cref="RowStep"/> lower.</summary>
    public static readonly Vector2 ColumnTop = new(-6f, 3.5f);
    public const float RowStep = 2.3f;
    public const float PieceScale = 0.8f;

    public PlatingSkyFoodData[] skyFoodData = Array.Empty<PlatingSkyFoodData>();
    public SceneObject[] objContainers = Array.Empty<SceneObject>();

    protected override void OnFirstFrame()
    {
        var names = CookingDish.SkyFoods;
        var i = 0;
        foreach (var name in names)
        {
            if (i >= objContainers.Length)
            {
                break;
            }

            var look = skyFoodData.FirstOrDefault(d => d.skyFoodName == name);
            if (look?.prefObj == null)
            {
                continue;
            }

            var piece = SceneObject.Instantiate(look.prefObj, objContainers[i].Transform);
            piece.Transform.Position = new Vector3(ColumnTop.X, ColumnTop.Y - (RowStep * i), 0f);
            piece.Transform.LocalScale = new Vector3(PieceScale, PieceScale, PieceScale);
            i++;
        }
    }
}
