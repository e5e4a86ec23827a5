using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.restaurant;

/// <summary>The room: its free seats, the cat waiter's greeting and the menu book's panel.</summary>
public class ResturantManager : Singleton<ResturantManager>
{
    public List<SceneObject> listSeats = new();
    public SkeletalAnimation? boneCatWaiter;
    public SceneObject? objMenu;

    /// <summary>A random free seat, handed out once per scene; null when every seat is taken.</summary>
    public SceneObject? GetRandomSeat()
    {
        if (listSeats.Count == 0)
        {
            Log.Warning("没有空座位了");
            return null;
        }

        var index = GameRandom.Range(0, listSeats.Count);
        var seat = listSeats[index];
        listSeats.RemoveAt(index);
        return seat;
    }

    public void ShowMenu()
    {
        objMenu?.SetActive(true);
        VoiceManager.Instance?.PlayVoices("点击选择一个你喜欢的食品");
    }

    public void CloseMenu() => objMenu?.SetActive(false);

    public void PlayWelcome()
    {
        boneCatWaiter?.Play("Welcome", 1);
        VoiceManager.Instance?.PlayVoices(new List<string> { "欢迎光临", "点击凳子坐下" });
    }
}
