using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.ui;

/// <summary>
/// The speaker beside pause: says the scene's last prompt again with its caption (R does the same). Greyed and
/// silent until the scene has spoken a prompt. Being UI, a press on it never reaches a tool under it.
/// </summary>
public class VoiceReplayButton : Component
{
    public Button? button;
    public Image? icon;
    public Sprite? spriteOn;
    public Sprite? spriteOff;

    private bool? shownReady;

    /// <summary>True once the scene has spoken a prompt, so there is one to say again.</summary>
    public static bool HasPrompt => VoiceManager.Instance is { IsDestroyed: false } voice && voice.LastPrompt != null;

    /// <summary>Says the last prompt again; false (and silence) when the scene has spoken none.</summary>
    public bool Replay() => HasPrompt && VoiceManager.Instance!.ReplayLastPrompt() != null;

    protected override void OnCreated()
    {
        button?.OnClick.AddListener(() => Replay());
        Show(HasPrompt);
    }

    protected override void OnFrame()
    {
        var ready = HasPrompt;
        if (ready != shownReady)
        {
            Show(ready);
        }

        if (Input.GetKeyDown(Key.R))
        {
            Replay();
        }
    }

    private void Show(bool ready)
    {
        shownReady = ready;
        if (icon != null)
        {
            icon.Sprite = ready ? spriteOn : spriteOff;
        }

        if (button != null)
        {
            // Greyed by its own picture, not by the button's dimming tint.
            button.DisabledColor = Color.White;
            button.Interactable = ready;
        }
    }
}
