using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.language;

/// <summary>
/// The line of text at the bottom of the screen while a voice speaks: the English subtitle in English runs
/// (voices are muted there), the spoken Chinese line in Chinese runs; the captions switch hides both. Kept
/// across scene loads; created on the first voice. Times are real time, as the voice itself is.
/// </summary>
public partial class SubtitleBar : Component
{
    /// <summary>Stored preference: 1 shows captions of Chinese voices (the default), 0 hides them.</summary>
    public const string CaptionsKey = "Captions";

    private static SubtitleBar? instance;
    private double hideAt;

    // A panel reaching down to the bar's usual place, and whether the bar now sits below it.
    private SceneObject? roomFor;
    private bool shownLow;

    static SubtitleBar()
    {
        GameLoop.Resetting += () => instance = null;
    }

    public static bool CaptionsOn
    {
        get => Prefs.GetInt(CaptionsKey, 1) != 0;
        set => Prefs.SetInt(CaptionsKey, value ? 1 : 0);
    }

    /// <summary>The live bar, or null before the first voice.</summary>
    public static SubtitleBar? Current => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>The text on screen now, or null.</summary>
    public string? Text { get; private set; }

    /// <summary>The line shown for a voice in the current language, or null for none (captions switched off).</summary>
    public static string? TextFor(string voiceName)
    {
        if (!CaptionsOn)
        {
            return null;
        }

        return LanguageLocalization.IsChinese ? VoiceCaptions.Chinese(voiceName) : LanguageLocalization.GetSubtitle(voiceName);
    }

    /// <summary>Shows the voice's line for <paramref name="seconds"/>; a later voice replaces it.</summary>
    public static void ShowVoice(string voiceName, float seconds)
    {
        var text = TextFor(voiceName);
        if (text == null)
        {
            Current?.Hide();
            return;
        }

        Ensure().Show(text, seconds);
    }

    /// <summary>
    /// While <paramref name="panel"/> is open, the bar shows smaller in the strip below it, so a line never
    /// covers the panel's lower edge. The panel's scene going away ends it.
    /// </summary>
    public static void KeepBelow(SceneObject panel)
    {
        var bar = Ensure();
        bar.roomFor = panel;
        if (bar.Text != null)
        {
            bar.Present(bar.Text);
        }
    }

    /// <summary>True while the bar makes room for an open panel above it.</summary>
    public bool IsLow => roomFor is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Takes the line away (the voice was stopped).</summary>
    public static void HideVoice() => Current?.Hide();

    public void Show(string text, float seconds)
    {
        Text = text;
        hideAt = Time.UnscaledTimeExact + seconds;
        Present(text);
    }

    public void Hide()
    {
        Text = null;
        Present(null);
    }

    protected override void OnFrame()
    {
        if (Text != null && Time.UnscaledTimeExact >= hideAt)
        {
            Hide();
        }
        else if (Text != null && IsLow != shownLow)
        {
            Present(Text);
        }
    }

    private static SubtitleBar Ensure()
    {
        if (Current is { } bar)
        {
            return bar;
        }

        var obj = new SceneObject("SubtitleBar");
        SceneObject.KeepAcrossLoads(obj);
        instance = obj.AddComponent<SubtitleBar>();
        return instance;
    }

    // Draws the text; the UI part of the bar.
    private partial void Present(string? text);
}
