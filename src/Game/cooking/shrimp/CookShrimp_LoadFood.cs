using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>Lays the saved ingredients out in a column beside the pan and hands out the pan's places.</summary>
public class CookShrimp_LoadFood : Singleton<CookShrimp_LoadFood>
{
    /// <summary>World position of the first piece; each next one lies <see cref="RowStep"/> lower.</summary>
    public static readonly Vector2 ColumnTop = new(7.5f, 2.5f);
    public const float RowStep = 2.3f;

    /// <summary>Pieces in one column: the screen holds four; more wait in a column at the far left.</summary>
    public const int ColumnLength = 4;
    public const float SecondColumnX = -7.6f;

    public AddFoodData[] foodData = Array.Empty<AddFoodData>();
    public SceneObject[] objPoses = Array.Empty<SceneObject>();
    public Transform? parent;
    public int index;
    public int finishedCount;

    protected override void OnFirstFrame()
    {
        foreach (var name in CookingDish.SkyFoods)
        {
            var entry = foodData.FirstOrDefault(d => d.skyFoodName == name);
            if (entry?.prefObj == null)
            {
                continue;
            }

            var piece = parent != null ? SceneObject.Instantiate(entry.prefObj, parent) : SceneObject.Instantiate(entry.prefObj);
            piece.Transform.Position = new Vector3(Spot(finishedCount), 0f);
            finishedCount++;
        }
    }

    public static Vector2 Spot(int k) =>
        new(k < ColumnLength ? ColumnTop.X : SecondColumnX, ColumnTop.Y - (RowStep * (k % ColumnLength)));

    /// <summary>The next place in the pan (past the last one, the last again: a pan has no more room).</summary>
    public SceneObject? GetPosObj()
    {
        if (objPoses.Length == 0)
        {
            return null;
        }

        var slot = objPoses[Math.Min(index, objPoses.Length - 1)];
        index++;
        return slot;
    }
}
