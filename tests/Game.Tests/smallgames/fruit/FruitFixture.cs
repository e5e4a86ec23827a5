using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.services;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

/// <summary>The fruit scene started directly, optionally after writing prefs or a star file.</summary>
internal sealed class FruitFixture
{
    public FruitFixture(Action? before = null)
    {
        Engine = EngineHarness.StartFresh();
        HostActivity.Current = Host;
        GameScenes.RegisterAll();
        before?.Invoke();
        SceneManager.LoadImmediately("HarvestingFruit");
        Engine.Frames(3);
    }

    public HeadlessHost Engine { get; }

    public DesktopHost Host { get; } = new() { Settings = new HostSettings() };

    public HarvestingFruitManager Manager => HarvestingFruitManager.Instance!;

    public HarvestingFruitUI Ui => SceneObject.FindComponent<HarvestingFruitUI>()!;

    public HarvestingFruitJsonConfig Config => SceneObject.FindComponent<HarvestingFruitJsonConfig>()!;

    public SceneObject LevelButton(int index) => Ui._LevelBtn!.Transform.GetChild(index).SceneObject;

    /// <summary>Opens a level as its button would (1-based number) and lets it settle.</summary>
    public void Open(int number)
    {
        Ui.LevelBtn(number);
        Engine.Frames(3);
    }
}
