using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.save;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>Entry of a fire scene: points at the food and speaks the chosen dish's prompt.</summary>
public class CookDumpling_Enter : Component
{
    protected override void OnFirstFrame()
    {
        var p = Transform.Position;
        Tips_Touch.Instance.ShowFinger1(new Vector2(p.X, p.Y), Vector2.Zero, 0);
        var selected = DataManager.Instance.GetGameData().selectDishName;
        var dish = selected == null ? null : DataManager.Instance.GetDishData(selected);
        var prompt = dish?.name switch
        {
            "韭菜煎饺" => "点击饺子放入锅里",
            "炒面" => "点击面条",
            "三鲜蒸饺" => "点击饺子把它们放入蒸笼",
            _ => null,
        };
        if (prompt != null)
        {
            VoiceManager.Instance?.PlayVoices(prompt);
        }
    }
}
