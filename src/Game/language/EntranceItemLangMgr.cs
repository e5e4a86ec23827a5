using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.language;

/// <summary>
/// Shows the entrance screen's Chinese or English objects and mutes the voice player in English (the English
/// subtitles stand in for the Chinese voices).
/// </summary>
public class EntranceItemLangMgr : Component
{
    public SceneObject[] CNItems = Array.Empty<SceneObject>();
    public SceneObject[] ENGItems = Array.Empty<SceneObject>();

    protected override void OnFirstFrame()
    {
        var chinese = LanguageLocalization.IsChinese;
        foreach (var item in CNItems)
        {
            item.SetActive(chinese);
        }

        foreach (var item in ENGItems)
        {
            item.SetActive(!chinese);
        }

        if (VoiceManager.Instance is { IsDestroyed: false } voice)
        {
            voice.ChangeVoiceMuteState(!chinese);
        }
        else
        {
            Log.Warning("EntranceItemLangMgr: no voice player to " + (chinese ? "unmute" : "mute"));
        }
    }
}
