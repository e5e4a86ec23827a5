/*
 * Tests the speaker button that repeats the last spoken prompt, in the real scenes and in a small
 * fixture scene. Prompts are spoken through VoiceManager, the button is pressed by pointer or by
 * the R key, and the clips recorded by AudioMixer show what was played. VoiceManager.LastPrompt
 * decides whether there is anything to replay, and the button is greyed while it is null.
 * WorldPressProbe checks that a click on the button does not also reach the world's input.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class VoiceReplayButtonTests
{
    private const string Fire = "点击按钮开火";
    private const string Heat = "点击加号和减号调整火候";

    public static TheoryData<string> ScenesWithASpeaker()
    {
        var data = new TheoryData<string>();
        foreach (var name in SceneNames.Phases.Concat([SceneNames.SushiMaze, SceneNames.CollectPills, SceneNames.HarvestingFruit]))
        {
            data.Add(name);
        }

        return data;
    }

    /// <summary>
    /// What each small game says by itself; scenes missing from this map skip the check of their
    /// own prompt.
    /// </summary>
    private static readonly Dictionary<string, string> SmallGamePrompts = new()
    {
        [SceneNames.SushiMaze] = Game.scenes.maze.SushiMazeScene.Voice,
        [SceneNames.CollectPills] = Game.scenes.pill.PillScene.Voice,
        [SceneNames.HarvestingFruit] = Game.scenes.fruit.HarvestingFruitScene.Voice,
    };

    /// <summary>
    /// Clip names in the order they started, repeats included, so comparing the whole list also
    /// catches an unwanted extra sound.
    /// </summary>
    private static List<string> Started() => AudioMixer.Recording!.Started.Select(e => e.ClipName).ToList();

    /// <summary>
    /// Single throws when there is no active speaker or more than one, so this lookup also checks
    /// that a scene has exactly one.
    /// </summary>
    private static VoiceReplayButton Speaker() =>
        SceneManager.FindComponents<VoiceReplayButton>(includeInactive: false).Single();

    /// <summary>
    /// Both signs must agree: the button refuses presses and the icon shows its off sprite.
    /// </summary>
    private static bool Greyed(VoiceReplayButton speaker) =>
        !speaker.button!.Interactable && speaker.icon!.Sprite == speaker.spriteOff;

    /// <summary>Records whether the world saw a press in any frame.</summary>
    private sealed class WorldPressProbe : Component
    {
        public bool Saw;

        /// <summary>
        /// The flag latches, so a press seen in one frame is still reported after later frames
        /// without one.
        /// </summary>
        protected override void OnFrame() => Saw |= Input.PointerDown || Input.PointerHeld || Input.PointerUp;
    }

    [Theory]
    [MemberData(nameof(ScenesWithASpeaker))]
    public void Every_phase_scene_and_small_game_has_a_speaker_beside_pause_that_claims_its_press(string scene)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        Assert.True(SceneManager.IsRegistered(scene), scene + " is not registered");

        // A prompt of the scene before does not carry over.
        SceneManager.LoadImmediately(SceneNames.FryNoodles);
        host.Frame();
        VoiceManager.Instance!.PlayVoices(Heat);
        SceneManager.LoadImmediately(scene);
        host.Frame();
        if (scene == SceneNames.HarvestingFruit)
        {
            // its play bar shows once a level is chosen
            host.Click(BotContext.ScreenPointOf(SceneObject.Find("Level1")!));
            host.Frames(30);
        }

        var speaker = Speaker();
        // Scenes without a PauseButton are measured against their HomeButton instead.
        var pause = SceneObject.Find("PauseButton") ?? SceneObject.Find("HomeButton")!;
        var distance = System.Numerics.Vector2.Distance(BotContext.ScreenPointOf(speaker.SceneObject), BotContext.ScreenPointOf(pause));
        Assert.InRange(distance, 60f, 260f);
        // A scene may already have spoken in its first frame, so the greyed look is only required
        // while there is no prompt.
        if (VoiceManager.Instance!.LastPrompt == null)
        {
            Assert.True(Greyed(speaker), "the speaker shows as ready before the scene spoke");
        }

        // A small game says how to play by itself, and its speaker says it again.
        if (SmallGamePrompts.TryGetValue(scene, out var own))
        {
            // Waits up to five seconds for the scene to speak unprompted; the frame after it lets
            // the button catch up before it is read.
            Assert.True(host.RunUntil(() => VoiceManager.Instance.LastPrompt == own, 5f), scene + " never said " + own);
            host.Frame();
            Assert.False(Greyed(speaker));
            Assert.Equal(own, VoiceManager.Instance.ReplayLastPrompt()?.Name);
        }

        VoiceManager.Instance.PlayVoices(Fire);
        host.Frame();
        Assert.False(Greyed(speaker));
        Assert.Equal(SpeakerButtonSetup.ObjectName, speaker.SceneObject.Name);

        // Added only now, so the earlier click on Level1 cannot set its flag.
        var probe = new SceneObject("Probe").AddComponent<WorldPressProbe>();
        host.Frame();
        // Compared as a difference because Fire has already been played above, and the scene may
        // play it too.
        var before = Started().Count(n => n == Fire);
        host.Click(BotContext.ScreenPointOf(speaker.SceneObject));
        host.Frames(2);
        Assert.Equal(before + 1, Started().Count(n => n == Fire));
        Assert.False(probe.Saw, "the click on the speaker reached the world");
    }

    /// <summary>
    /// The smallest scene in which the speaker works: a voice manager with its audio source, a
    /// canvas holding the button, and an event system for clicks. One frame is run before the
    /// speaker is looked up.
    /// </summary>
    private static (HeadlessHost Host, VoiceReplayButton Speaker) FixtureScene()
    {
        var host = EngineHarness.StartFresh();
        SceneManager.Register("Speaker", _ =>
        {
            var voice = new SceneObject("VoiceManager");
            voice.AddComponent<AudioSource>();
            voice.AddComponent<VoiceManager>();
            var canvas = new SceneObject("Hud").AddComponent<Canvas>();
            SpeakerButtonSetup.Add(canvas.SceneObject, new System.Numerics.Vector2(700, 400), 110);
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }, "test");
        SceneManager.LoadImmediately("Speaker");
        host.Frame();
        return (host, Speaker());
    }

    /// <summary>
    /// Runs in both languages and with both ways of pressing, since the caption comes from a
    /// different table per language while the replayed clip must be the same.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_speaker_says_exactly_the_last_prompt_with_its_caption_and_nothing_before_the_first(bool english, bool byKey)
    {
        var (host, speaker) = FixtureScene();
        LanguageLocalization.SetLanguage(english ? "English" : "Chinese", english);

        void Press()
        {
            if (byKey)
            {
                host.PressKey(Key.R);
                host.Frame();
            }
            else
            {
                host.Click(BotContext.ScreenPointOf(speaker.SceneObject));
                host.Frame();
            }
        }

        // Nothing spoken, then only the customer's laugh: nothing to say again. Greyed, it still keeps its press.
        var probe = new SceneObject("Probe").AddComponent<WorldPressProbe>();
        Press();
        Assert.Empty(Started());
        Assert.False(probe.Saw, "a click on the greyed speaker reached the world");
        // The laugh is played but does not become the last prompt, so the button stays greyed and
        // the next press adds nothing to the list.
        VoiceManager.Instance!.PlayVoices("哈哈哈哈");
        host.RunSeconds(2f);
        Assert.True(Greyed(speaker));
        Press();
        Assert.Equal(["哈哈哈哈"], Started());

        VoiceManager.Instance.PlayVoices(Fire);
        VoiceManager.Instance.PlayVoices(Heat);
        // Played last, yet the replay below gives Heat: this line, like the laugh, does not
        // replace the last prompt.
        VoiceManager.Instance.PlayVoices("真好吃");
        host.RunSeconds(3f);
        // The captions must be gone before the press, or the caption checked afterwards could be
        // one left from the first playing.
        Assert.Null(SubtitleBar.Current?.Text);
        Press();
        Assert.Equal(["哈哈哈哈", Fire, Heat, "真好吃", Heat], Started());
        Assert.Equal(Heat, VoiceManager.Instance.VoiceSource!.Clip!.Name);
        var caption = english ? LanguageLocalization.GetSubtitle(Heat) : VoiceCaptions.Chinese(Heat);
        Assert.False(string.IsNullOrEmpty(caption));
        Assert.Equal(caption, SubtitleBar.Current?.Text);
        Assert.False(Greyed(speaker));
    }

    [Fact]
    public void A_replay_leaves_a_finished_list_finished_and_starts_nothing_after_it()
    {
        var (host, _) = FixtureScene();
        var voice = VoiceManager.Instance!;
        voice.PlayVoices(new List<string> { Fire, Heat });
        // Runs for the length of both clips plus half a second, so the list has ended by itself
        // before the replay.
        host.RunSeconds(voice.Voices[Fire].Length + voice.Voices[Heat].Length + 0.5f);
        Assert.True(voice.IsFinishEffect);
        Assert.Equal(VoiceManager.NoList, voice.Index);

        host.PressKey(Key.R);
        host.Frame();
        // Only Heat, the last entry of the list, is said again; the list does not restart from
        // Fire.
        Assert.Equal([Fire, Heat, Heat], Started());
        Assert.True(voice.IsFinishEffect);
        Assert.Equal(VoiceManager.NoList, voice.Index);
        // Waits past the end of the replayed clip, the moment at which a list still in progress
        // would start its next entry.
        host.RunSeconds(voice.Voices[Heat].Length + 1f);
        Assert.Equal([Fire, Heat, Heat], Started());
    }

    [Fact]
    public void A_scene_built_again_starts_without_a_prompt()
    {
        var (host, speaker) = FixtureScene();
        VoiceManager.Instance!.PlayVoices(Fire);
        host.Frame();
        Assert.False(Greyed(speaker));

        // The reload builds new objects, so the voice manager and the speaker are looked up again
        // below instead of reusing the earlier ones.
        SceneManager.ReloadActiveScene();
        host.Frame();
        Assert.Null(VoiceManager.Instance!.LastPrompt);
        Assert.True(Greyed(Speaker()));
        Assert.Null(VoiceManager.Instance.ReplayLastPrompt());
    }
}
