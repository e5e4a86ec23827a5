using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.restaurant;

/// <summary>The gold counter on screen: the icon coins fly into and the saved total.</summary>
public class GoldManager : Singleton<GoldManager>
{
    public Image? imageGold;
    public Text? textGoldNum;
    public int gold;

    /// <summary>The object coins fly to: the gold icon's.</summary>
    public SceneObject? GoldTarget => imageGold?.SceneObject;

    protected override void OnFirstFrame()
    {
        gold = DataManager.Instance.GetGameData().gold;
        ShowGold();
    }

    public void AddGold(int num)
    {
        gold = DataManager.SaturatingAdd(gold, num);
        ShowGold();
        DataManager.Instance.SaveGold(gold);
    }

    /// <summary>Where an object sits in the world; a UI element is mapped from its screen centre through the main camera.</summary>
    public static Vector2 WorldPositionOf(SceneObject obj)
    {
        var rt = obj.GetComponent<RectTransform>();
        if (rt == null)
        {
            var p = obj.Transform.Position;
            return new Vector2(p.X, p.Y);
        }

        var r = rt.ScreenRect;
        var w = ScreenMapping.ScreenToWorld(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)));
        return new Vector2(w.X, w.Y);
    }

    private void ShowGold()
    {
        if (textGoldNum != null)
        {
            textGoldNum.Value = gold.ToString(CultureInfo.InvariantCulture);
        }
    }
}
