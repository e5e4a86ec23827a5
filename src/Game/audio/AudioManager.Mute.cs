/*
 * Switches music, effects and voices on and off, each kind having its own flag, live volume and
 * stored volume. These three must change together: the flag steers the toggles, the live volume
 * affects sources that already exist, and the stored value is read by the next play call and by
 * OnCreated when it rebuilds the flags.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.audio;

/// <summary>The mute switches: muting stores 0 as the kind's live volume, recovering stores its default.</summary>
public partial class AudioManager
{
    public bool IsMuteBGM() => muteBGM;

    public bool IsMuteEffect() => muteEffect;

    public bool IsMuteVoice() => muteVoice;

    public void OnClickBGM()
    {
        if (muteBGM)
        {
            RecoverBGM();
        }
        else
        {
            MuteBGM();
        }
    }

    public void OnClickEffect()
    {
        if (muteEffect)
        {
            RecoverEffect();
        }
        else
        {
            MuteEffect();
        }
    }

    public void OnClickVoice()
    {
        if (muteVoice)
        {
            RecoverVoice();
        }
        else
        {
            MuteVoice();
        }

        // With the permanent mute, a click on muted voices has just recovered them, so they are
        // muted again; if the click muted them, this call returns early.
        if (muteVoiceForever)
        {
            MuteVoice();
        }
    }

    public void MuteBGM()
    {
        if (muteBGM)
        {
            return;
        }

        muteBGM = true;
        SetBGMVolume(0f);
        Prefs.SetFloat(BGMVolumeKey, 0f);
    }

    public void MuteEffect()
    {
        if (muteEffect)
        {
            return;
        }

        muteEffect = true;
        SetPoolVolume(listEffectPool, 0f);
        Prefs.SetFloat(EffectVolumeKey, 0f);
    }

    public void MuteVoice()
    {
        if (muteVoice)
        {
            return;
        }

        muteVoice = true;
        SetPoolVolume(listVoicePool, 0f);
        Prefs.SetFloat(VoiceVolumeKey, 0f);
    }

    public void RecoverBGM()
    {
        // Returns to the default, not to an earlier level. OnCreated treats a stored value other
        // than this exact default as muted.
        muteBGM = false;
        SetBGMVolume(defaultBGMVolume);
        Prefs.SetFloat(BGMVolumeKey, defaultBGMVolume);
    }

    public void RecoverEffect()
    {
        muteEffect = false;
        SetPoolVolume(listEffectPool, defaultEffectVolume);
        Prefs.SetFloat(EffectVolumeKey, defaultEffectVolume);
    }

    public void RecoverVoice()
    {
        muteVoice = false;
        SetPoolVolume(listVoicePool, defaultVoiceVolume);
        Prefs.SetFloat(VoiceVolumeKey, defaultVoiceVolume);
    }

    private static void SetPoolVolume(List<AudioData> pool, float volume)
    {
        // Reaches busy and idle entries alike, so clips already playing change at once.
        foreach (var entry in pool)
        {
            entry.audio.Volume = volume;
        }
    }

    private void SetBGMVolume(float volume)
    {
        // Before the first PlayBGM, or once the object is destroyed, there is no source to change;
        // the stored volume then takes effect at the next PlayBGM.
        var source = objBGM is { IsDestroyed: false } ? objBGM.GetComponent<AudioSource>() : null;
        if (source != null)
        {
            source.Volume = volume;
        }
    }
}
