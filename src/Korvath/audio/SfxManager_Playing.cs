namespace Korvath.Audio;

public sealed partial class SfxManager
{
    /// <summary>
    /// Plays a clip on the first free voice, <paramref name="loopCount"/> times (negative: until stopped), after
    /// <paramref name="delay"/> seconds, fading in on every start when <paramref name="isFade"/> is set, at the volume
    /// of its kind. An unknown clip or a full pool drops the sound.
    /// </summary>
    public void PlaySound(string audioClipName, int loopCount = 1, float delay = 0, bool isFade = false, Action? onStopCallback = null)
    {
        if (string.IsNullOrEmpty(audioClipName) || !m_audioClips.TryGetValue(audioClipName, out var clip))
            return;
        var voice = GetAvailableSound();
        if (voice == null)
            return;
        // A voice takes the volume of the clip it is given, not of the clip it last held.
        voice.Volume = IsMusic(audioClipName) ? m_BGMVolume : m_volume;
        voice.PlaySound(clip, loopCount, isFade, delay, FadeSpeed, onStopCallback);
    }

    /// <summary>Plays, stops or skips one authored entry as its flags say; an entry's loop count counts extra plays.</summary>
    public void PlaySound(SfxData? sfxData)
    {
        if (sfxData == null || string.IsNullOrEmpty(sfxData.m_sfxName))
            return;
        if (sfxData.m_shouldStop)
        {
            StopAudioByName(sfxData.m_sfxName);
            return;
        }
        if (sfxData.m_shouldUnique && IsSoundPlaying(sfxData.m_sfxName))
            return;
        var plays = sfxData.m_loopCount < 0 ? -1 : sfxData.m_loopCount + 1;
        PlaySound(sfxData.m_sfxName, plays, sfxData.m_delay, sfxData.m_isFadeOnPlay);
    }

    public void PlaySound(SfxData?[]? sfxData)
    {
        if (sfxData == null)
            return;
        foreach (var entry in sfxData)
            PlaySound(entry);
    }

    /// <summary>Frees every voice at once.</summary>
    public void StopAllAudio()
    {
        foreach (var voice in m_sources)
            voice.ResetSound();
    }

    /// <summary>
    /// Stops every voice holding that exact clip name: at once, or with <paramref name="isFade"/> fading out at
    /// <paramref name="delay"/> volume units per second and freeing itself once silent.
    /// </summary>
    public void StopAudioByName(string audioClipName, bool isFade = false, float delay = 0)
    {
        if (string.IsNullOrEmpty(audioClipName))
            return;
        foreach (var voice in m_sources)
        {
            if (voice.GetAudioName() != audioClipName)
                continue;
            if (isFade)
                voice.StopFadeSound(delay, voice.ResetSound);
            else
                voice.ResetSound();
        }
    }

    /// <summary>The first free voice, made busy; none when every voice holds a sound.</summary>
    CSound? GetAvailableSound()
    {
        foreach (var voice in m_sources)
        {
            if (voice.IsBusy)
                continue;
            voice.Node.SetActive(true);
            return voice;
        }
        return null;
    }
}
