using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>Lays out the selected dish's pieces, says so, then starts the clock and lifts the cover.</summary>
public class Plating_LoadData : Component
{
    /// <summary>Posted once the layout exists; empty posts nothing.</summary>
    public string postNotifyEventType = string.Empty;
    public PlatingDishData[] platingData = Array.Empty<PlatingDishData>();

    protected override void OnFirstFrame()
    {
        var row = PlatingTables.ForDish(platingData, d => d.dishName);
        if (row?.prefObj != null)
        {
            SceneObject.Instantiate(row.prefObj);
            if (!string.IsNullOrEmpty(postNotifyEventType))
            {
                ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(postNotifyEventType, SceneObject));
            }
        }
        else
        {
            Log.Warning("Plating_LoadData: no layout for " + PlatingTables.SelectedDish);
        }

        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }
}
