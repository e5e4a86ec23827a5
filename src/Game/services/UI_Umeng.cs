using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>Turns in-game page and small-game names into analytics event names and hands them to the host.</summary>
public sealed class UI_Umeng : Singleton<UI_Umeng>
{
    public string eventTag = "Chinese1";
    public IHostActivity? ajc;

    public void PageBegin(string levelName)
    {
        var name = GetLevelName(levelName);
        Log.Info("UI_Umeng:PageBegin(" + name + ")");
        ajc = HostActivity.Current;
        ajc.Call("PageBegin", name);
    }

    public string GetLevelName(string? levelName)
    {
        // Exact, case-sensitive names; anything else is the default page.
        var suffix = levelName switch
        {
            SceneNames.SushiMaze => "_SushiMaze",
            SceneNames.CollectPills => "_Pill",
            SceneNames.HarvestingFruit => "_Harvest",
            _ => "_Default",
        };
        return eventTag + suffix;
    }

    protected override void OnCreated() => KeptSingleton.Claim(this);

    protected override void OnFirstFrame()
    {
        Log.Info("UI_Umeng");
        ajc = HostActivity.Current;
    }
}
