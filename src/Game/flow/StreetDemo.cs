using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.home;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.flow;

/// <summary>
/// The idle street's demo: the scripted player cooks a dish in the window while a banner says it is a demo. It
/// plays on a scratch copy of the data folder, so no save, preference or file of the player's changes, and no
/// meal, gold or play count is kept. The first click or key (not the window's F11 and F12) ends it and brings the
/// street back; so does the end of the meal. Kept across scene loads while it runs.
/// </summary>
public class StreetDemo : Component
{
    /// <summary>Real seconds without input on the street before the demo starts.</summary>
    public const float IdleSeconds = 60f;

    /// <summary>Language keys of the banner's title and line.</summary>
    public const string TitleKey = "演示中";

    public const string CaptionKey = "演示点一下开始玩";

    private static StreetDemo? running;

    /// <summary>The dish the scripted player orders.</summary>
    public string dish = string.Empty;

    /// <summary>The banner saying this is a demo.</summary>
    public SceneObject? caption;

    /// <summary>The fingertip drawn where the scripted player touches.</summary>
    public Image? touch;

    private AutoPlayer? player;
    private Stage stage;
    private bool boardHintShown;
    private PopUpTimers popUpTimers;

    static StreetDemo()
    {
        GameLoop.Resetting += () => running = null;
    }

    private enum Stage
    {
        Playing,
        Leaving,
        Loading,
        Done,
    }

    /// <summary>The demo now running, or null.</summary>
    public static StreetDemo? Running => running is { IsDestroyed: false } ? running : null;

    /// <summary>Why the last demo ended (a touch, the meal's end, a stuck bot); for the log and tests.</summary>
    public string? EndReason { get; private set; }

    /// <summary>The dishes the demo may cook: those whose every phase scene exists.</summary>
    public static string[] Dishes()
    {
        var table = DishTable.Create();
        return table.Select(d => d.dishName).Where(d => RecipeScroll.IsCookable(table, d)).ToArray();
    }

    /// <summary>Starts playing: from here until the street is back, nothing reaches the player's files.</summary>
    public void Begin()
    {
        running = this;
        SceneObject.KeepAcrossLoads(SceneObject);
        boardHintShown = CutFoodData._isShowTips;
        popUpTimers = PopUpTimers.Take();
        DataFolder.BeginScratch();
        var bot = new AutoPlayer(dish);
        bot.IsGoal = scene => AutoPlayer.IsSmallGame(scene)
            || (bot.Visited.Count > 2 && SceneLoader.exists && AutoPlayer.IsSmallGame(SceneLoader.Instance.sceneName));
        player = bot;
        Input.Override = Drive;

        // From a fresh street: a panel the player left open does not stand in the scripted player's way.
        SceneManager.LoadScene(SceneNames.Street);
        Log.Info("street demo: cooking " + dish);
    }

    protected override void OnFrame()
    {
        switch (stage)
        {
            case Stage.Playing:
                FollowTouch();
                break;
            case Stage.Leaving:
                // A scene change already under way lands first; the street then replaces it.
                if (SceneLoader.exists && SceneLoader.Instance.asyncOperation != null)
                {
                    break;
                }

                if (SceneLoader.exists)
                {
                    SceneLoader.Instance.StopAllSequences();
                }

                SceneManager.SceneLoaded += StreetBack;
                SceneManager.LoadScene(SceneNames.Street);
                stage = Stage.Loading;
                break;
        }
    }

    protected override void OnDestroyed()
    {
        SceneManager.SceneLoaded -= StreetBack;
        if (Input.Override == Drive)
        {
            Input.Override = null;
        }
    }

    private InputFrame Drive(InputFrame real)
    {
        if (stage == Stage.Playing && IsTouch(real))
        {
            Leave("a touch");
        }

        if (stage != Stage.Playing)
        {
            // The touch that ended the demo belongs to nobody, up to its release.
            if (stage == Stage.Done && !real.PointerHeld && real.PointerEdges is not { Count: > 0 })
            {
                Input.Override = null;
                running = null;
                SceneObject.Destroy(SceneObject);
            }

            return new InputFrame { PointerPosition = real.PointerPosition };
        }

        var frame = player!.NextInput();
        if (player.Finished || player.Failure != null)
        {
            Leave(player.Failure ?? "the meal is over");
            return new InputFrame { PointerPosition = frame.PointerPosition };
        }

        return frame;
    }

    private static bool IsTouch(InputFrame real)
    {
        if (real.PointerEdges is { } edges ? edges.Any(e => e.Down) : real.PointerHeld)
        {
            return true;
        }

        return real.KeysPressed?.Any(IsPlayerKey) == true;
    }

    /// <summary>A key a player presses to play: any but the window's own (full screen, screenshot), which leave the demo alone.</summary>
    public static bool IsPlayerKey(Key key) => key is not (Key.F11 or Key.F12);

    private void Leave(string reason)
    {
        EndReason = reason;
        Log.Info("street demo ends: " + reason);
        stage = Stage.Leaving;
        touch?.SceneObject.SetActive(false);
        if (AudioManager.exists)
        {
            AudioManager.Instance.StopAllEffectAndVoice();
        }

        if (VoiceManager.Instance is { IsDestroyed: false } voice)
        {
            voice.StopDelayCallVoices();
        }

        Time.TimeScale = 1f;
        if (WaitToDoSomething.exists)
        {
            WaitToDoSomething.Instance.StopAllSequences();
        }
    }

    // The street is built: the player's own files are back before its first frame writes the dish loop's reset.
    private void StreetBack(Scene scene)
    {
        if (scene.Name != SceneNames.Street)
        {
            return;
        }

        SceneManager.SceneLoaded -= StreetBack;
        DataFolder.EndScratch();
        CutFoodData._isShowTips = boardHintShown;
        popUpTimers.Restore();
        caption?.SetActive(false);
        stage = Stage.Done;
    }

    private void FollowTouch()
    {
        if (touch == null)
        {
            return;
        }

        var canvas = touch.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return;
        }

        touch.RectTransform.AnchoredPosition = canvas.ScreenToCanvas(Input.PointerPosition);
        var scale = Input.RawPointerHeld ? 0.75f : 1f;
        touch.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
