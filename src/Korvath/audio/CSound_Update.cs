namespace Korvath.Audio;

public sealed partial class CSound
{
    /// <summary>
    /// Every frame, called by the voice's manager: counts the start delay, then moves a fade one step, then, once the
    /// source has gone quiet, starts the next play or, with no plays left, runs the stop callback and frees the voice.
    /// A free voice has nothing to advance.
    /// </summary>
    public void UpdateSound(float dt)
    {
        if (!IsBusy)
            return;
        if (m_delayTimer != null)
        {
            if (m_delayTimer.UpdateTimer(dt))
                return;
            m_delayTimer = null;
        }
        if (UpdateFade(dt))
            return;
        if (Source.IsPlaying)
            return;
        if (m_loopCount > 0)
        {
            m_loopCount--;
            StartClip();
        }
        else if (m_loopCount == 0)
        {
            var callback = m_onStopCallback;
            m_onStopCallback = null;
            callback?.Invoke();
            ResetSound();
        }
        else if (m_fadeState != AudioFadeType.OUT)
        {
            StartClip();
        }
    }

    /// <summary>
    /// One fade step, never past the play volume or below silence. True when a fade-out callback freed the voice or
    /// gave it a new sound, which then waits for its own delay instead of starting in this update.
    /// </summary>
    bool UpdateFade(float dt)
    {
        var source = Source;
        var volume = source.Volume;
        switch (m_fadeState)
        {
            case AudioFadeType.IN:
                if (volume < m_maxVolume)
                    source.SetVolume(MathF.Min(volume + m_fadeSpeed * dt, m_maxVolume));
                else
                    m_fadeState = AudioFadeType.NONE;
                return false;
            case AudioFadeType.OUT:
                if (volume > 0)
                {
                    source.SetVolume(MathF.Max(volume - m_fadeSpeed * dt, 0));
                    return false;
                }
                m_fadeState = AudioFadeType.NONE;
                var callback = m_onDoneFadeOutCallback;
                m_onDoneFadeOutCallback = null;
                if (callback == null)
                    return false;
                callback();
                return !IsBusy || m_delayTimer != null;
            default:
                return false;
        }
    }

    /// <summary>Each start of a fading-in sound begins from silence.</summary>
    void StartClip()
    {
        var source = Source;
        if (m_isFadeInOnPlay)
        {
            source.SetVolume(0);
            m_fadeState = AudioFadeType.IN;
        }
        source.Play();
    }
}
