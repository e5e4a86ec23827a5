using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// Entry of a fire scene: points at the food and speaks the chosen dish's prompt. Once the first item has gone
/// into the pan the finger moves on to the next one still waiting, never staying on an emptied spot.
/// </summary>
public class CookDumpling_Enter : Component
{
    private CookDumpling_Dumpling? pointedAt;
    private bool following = true;

    protected override void OnFrame()
    {
        if (!following || pointedAt is { IsDestroyed: false, state: CookDumpling_Dumpling.State.idle })
        {
            return;
        }

        // The item pointed at was tapped: point at the next one, or leave the overlay to the fire switch.
        pointedAt = SceneObject.FindComponents<CookDumpling_Dumpling>().FirstOrDefault(d => d.state == CookDumpling_Dumpling.State.idle);
        if (pointedAt == null)
        {
            following = false;
            return;
        }

        var p = pointedAt.Transform.Position;
        Tips_Touch.Instance.ShowFinger1(new Vector2(p.X, p.Y), Vector2.Zero, 0);
    }

    protected override void OnFirstFrame()
    {
        var p = Transform.Position;
        Tips_Touch.Instance.ShowFinger1(new Vector2(p.X, p.Y), Vector2.Zero, 0);
        pointedAt = SceneObject.FindComponents<CookDumpling_Dumpling>().FirstOrDefault(d => d.state == CookDumpling_Dumpling.State.idle
            && Vector2.Distance(new Vector2(d.Transform.Position.X, d.Transform.Position.Y), new Vector2(p.X, p.Y)) < 1.5f);
        var prompt = CookingDish.Name switch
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
