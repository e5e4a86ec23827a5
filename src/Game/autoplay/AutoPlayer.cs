using System.Reflection;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// The scripted player: each frame it hands the backend the pointer of the bot of the active scene, restarting
/// with the next scene's bot whenever a scene loads. It stops when <see cref="IsGoal"/> holds for the active
/// scene, and fails loudly (naming the scene and what it waited for) when a scene does not progress.
/// </summary>
public sealed class AutoPlayer
{
    private static Dictionary<string, Type>? bots;
    private IEnumerator<PointerStep>? current;
    private string? currentScene;
    private string? startScene;
    private double sceneStarted;
    private PointerStep lastStep;

    public AutoPlayer(string dish = "炒面")
    {
        Dish = dish;
    }

    public string Dish { get; }

    /// <summary>When to stop: by default, arriving at the small-game request after the meal.</summary>
    public Func<string, bool> IsGoal { get; set; } = scene => IsSmallGame(scene) || (flow.SceneLoader.exists && IsSmallGame(flow.SceneLoader.Instance.sceneName));

    /// <summary>Longest stay in one scene, real seconds, before the run counts as stuck.</summary>
    public float SceneLimit { get; set; } = 240f;

    public bool Finished { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>Scenes visited, in order.</summary>
    public List<string> Visited { get; } = new();

    public static IReadOnlyDictionary<string, Type> Bots => bots ??= FindBots();

    /// <summary>The small-game request a meal ends in: the pill game after the first meal, the entrance after later ones.</summary>
    public static bool IsSmallGame(string scene) => scene is SceneNames.CollectPills or SceneNames.SmallGameEntrance;

    /// <summary>The input for the coming frame; call once per frame before it runs.</summary>
    public InputFrame NextInput()
    {
        if (Finished || Failure != null)
        {
            return new InputFrame { PointerPosition = lastStep.Screen, PointerHeld = false };
        }

        var scene = SceneManager.ActiveSceneName;
        if (scene != currentScene)
        {
            Begin(scene);
        }

        // A run started anywhere but the title street (a small game or one phase on its own) plays that
        // scene's bot to its end instead.
        startScene ??= scene;
        var startedAlone = startScene != scenes.GameScenes.FirstScene;
        if (!startedAlone && IsGoal(scene))
        {
            Finished = true;
            Log.Info($"autoplay reached {scene}");
            return new InputFrame { PointerPosition = lastStep.Screen };
        }

        if (Time.UnscaledTimeExact - sceneStarted > SceneLimit)
        {
            Fail(new AutoplayStuckException(scene, "the next scene", SceneLimit));
            return default;
        }

        try
        {
            if (current != null && current.MoveNext())
            {
                lastStep = current.Current;
            }
            else
            {
                if (current != null && startedAlone && scene == startScene)
                {
                    Finished = true;
                    Log.Info($"autoplay finished {scene}");
                }

                current = null;
                lastStep = lastStep with { Held = false };
            }
        }
        catch (AutoplayStuckException ex)
        {
            Fail(ex);
        }
        catch (Exception ex)
        {
            Fail(new InvalidOperationException($"autoplay bot of scene \"{scene}\" failed: {ex.Message}", ex));
        }

        return new InputFrame { PointerPosition = lastStep.Screen, PointerHeld = lastStep.Held };
    }

    private void Begin(string scene)
    {
        currentScene = scene;
        sceneStarted = Time.UnscaledTimeExact;
        Visited.Add(scene);
        Log.Info($"autoplay enters {scene}");
        current = null;
        if (Bots.TryGetValue(scene, out var type))
        {
            var bot = (ISceneBot)Activator.CreateInstance(type)!;
            current = bot.Play(new BotContext(scene, Dish)).GetEnumerator();
        }
    }

    private void Fail(Exception ex)
    {
        Failure = ex.Message;
        Log.Error(ex.Message);
    }

    private static Dictionary<string, Type> FindBots()
    {
        var map = new Dictionary<string, Type>();
        foreach (var t in typeof(AutoPlayer).Assembly.GetTypes())
        {
            if (!typeof(ISceneBot).IsAssignableFrom(t) || t.IsAbstract)
            {
                continue;
            }

            foreach (var a in t.GetCustomAttributes<SceneBotAttribute>())
            {
                map[a.SceneName] = t;
            }
        }

        return map;
    }
}
