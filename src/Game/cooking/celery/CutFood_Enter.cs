/*
 * Plays one spoken instruction on the component's first frame, and stays silent when there is no
 * VoiceManager instance.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.cooking.celery;

/// <summary>Speaks the celery phase's opening instruction.</summary>
public class CutFood_Enter : Component
{
    public const string OpeningVoice = "从上往下拉动刀子，切掉芹菜头，避免芹菜碰到刀柄哦";

    protected override void OnFirstFrame() => VoiceManager.Instance?.PlayVoices(OpeningVoice);
}
