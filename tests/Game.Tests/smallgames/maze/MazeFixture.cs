using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.maze;
using AnimalDiner.Game.services;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.Tests.smallgames.maze;

/// <summary>
/// The maze scene, started directly, optionally with small layouts of its own in place of the shipped ones
/// and with stored preferences written before it starts.
/// </summary>
internal sealed class MazeFixture
{
    /// <summary>A lone target: one drag to the right clears it.</summary>
    public static readonly string[] Open = { "......", "......", "TT....", "......", "......", "......" };

    public MazeFixture(string[][]? layouts = null, Action? prefs = null)
    {
        Engine = EngineHarness.StartFresh();
        HostActivity.Current = Host;
        GameScenes.RegisterAll();
        prefs?.Invoke();
        SceneManager.LoadImmediately(SushiMazeScene.Name);
        Manager = SceneObject.FindComponent<LevelManager>()!;
        if (layouts != null)
        {
            Manager.prefLevels = layouts.Select((rows, i) => SushiMazeLayouts.Template(MazeLevel.Parse(rows), i + 1, Manager)).ToList();
        }

        Engine.Frames(2);
    }

    public HeadlessHost Engine { get; }

    public DesktopHost Host { get; } = new() { Settings = new HostSettings() };

    public LevelManager Manager { get; }

    public SmallGameUI Ui => SmallGameUI.Instance;

    public MazeLayout Layout => Manager.objLevel!.GetComponent<MazeLayout>()!;

    public MoveObj Block(char id) => Layout.blocks[Layout.level!.Blocks.ToList().FindIndex(b => b.Id == id)];

    public static Vector3 At(MoveObj block) => block.objMove!.Transform.Position with { Z = 0f };

    /// <summary>Drags from the block's centre by the offset over the frames.</summary>
    public void Drag(MoveObj block, Vector3 by, int frames = 40, bool release = true)
    {
        var from = At(block);
        Engine.DragWorld(new[] { from, from + by }, frames, release);
    }

    /// <summary>Drags the target out through the exit and waits for the win panel.</summary>
    public void ClearWithTarget()
    {
        Drag(Block('T'), new Vector3(8f, 0, 0), 60);
        Engine.RunUntil(() => Ui.success is { ActiveInHierarchy: true }, 5f);
    }
}
