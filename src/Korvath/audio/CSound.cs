using Korvath.Chrono;
using Stage;

namespace Korvath.Audio;

/// <summary>
/// One voice: plays a clip after a start delay, a number of times or without end, fading in and out, with a
/// callback when its plays run out and one when a fade-out reaches silence. It is free while its node is inactive
/// and busy from the moment it is given a sound until it resets itself; its manager advances it every frame.
/// The voice counts its plays itself, so its source never loops on its own.
/// </summary>
public sealed partial class CSound : Behaviour
{
    [Authored] AudioSource? m_audioSource;
    Timer? m_delayTimer;
    int m_loopCount;
    float m_fadeSpeed;
    AudioFadeType m_fadeState = AudioFadeType.NONE;
    float m_maxVolume;
    bool m_isFadeInOnPlay;
    Action? m_onDoneFadeOutCallback;
    Action? m_onStopCallback;

    // One timer serves every start delay, so playing a sound allocates nothing.
    readonly Timer m_delay = new(0f);
    float m_startDelay;
    AudioSource? m_source;

    /// <summary>Whether the voice holds a sound: from <see cref="PlaySound"/> until it resets.</summary>
    public bool IsBusy => Node.ActiveSelf;

    /// <summary>
    /// Whether the voice holds a sound that is still waiting out a start delay. A sound given without a delay starts
    /// at the next update and never counts as waiting, so two requests in one frame do not double a once-at-a-time sound.
    /// </summary>
    public bool IsWaiting => m_delayTimer != null && m_startDelay > 0;

    /// <summary>
    /// The volume the voice plays at, fades in to and returns to on reset. It is 0 until it is first set, so a voice
    /// stays silent until its owner gives it the volume the player chose. Reading it gives the source's current,
    /// possibly fading, volume.
    /// </summary>
    public float Volume
    {
        get => Source.Volume;
        set
        {
            var source = Source;
            m_maxVolume = value;
            source.SetVolume(value);
        }
    }

    bool IsFadingOutAudibly => m_fadeState == AudioFadeType.OUT && Source.Volume > 0;

    /// <summary>The authored source, else the first one on the voice's node, else a new one.</summary>
    AudioSource Source => m_source ??= ResolveSource();

    /// <summary>
    /// Gives the voice a sound, replacing whatever it held, and makes it busy. The clip starts in the first
    /// <see cref="UpdateSound"/> after <paramref name="delay"/> seconds; <paramref name="loopCount"/> is the number of
    /// plays, negative for endless. Without fade-in the voice plays at its full volume, except that a fade-out still
    /// audible goes on over the new sound.
    /// </summary>
    public void PlaySound(AudioClip audioClip, int loopCount, bool isFadeInOnPlay, float delay, float fadeSpeed, Action? onStopCallback)
    {
        Node.SetActive(true);
        var source = Source;
        source.Stop();
        source.Clip = audioClip;
        m_delay.Restart(delay);
        m_delayTimer = m_delay;
        m_startDelay = delay;
        m_loopCount = loopCount;
        m_fadeSpeed = fadeSpeed;
        m_isFadeInOnPlay = isFadeInOnPlay;
        if (isFadeInOnPlay)
        {
            source.SetVolume(0);
            m_fadeState = AudioFadeType.IN;
        }
        else if (!IsFadingOutAudibly)
        {
            // A voice reused over a fade-out that has reached silence would otherwise start its next sound silent.
            source.SetVolume(m_maxVolume);
            m_fadeState = AudioFadeType.NONE;
        }
        if (onStopCallback != null)
            m_onStopCallback = onStopCallback;
    }

    public void StopSoundImmediate() => ResetSound();

    /// <summary>
    /// Fades the voice out at <paramref name="fadeSpeed"/> volume units per second; the callback runs once when it
    /// is silent. A speed that is not above 0 could never get there, so such a voice is silent at once.
    /// </summary>
    public void StopFadeSound(float fadeSpeed, Action? onFadeOutCallback)
    {
        m_onDoneFadeOutCallback = onFadeOutCallback;
        m_fadeState = AudioFadeType.OUT;
        m_fadeSpeed = fadeSpeed;
        if (fadeSpeed <= 0)
            Source.SetVolume(0);
    }

    public void FadeSound(AudioFadeType fadeType, float fadeSpeed)
    {
        m_fadeState = fadeType;
        m_fadeSpeed = fadeSpeed;
    }

    /// <summary>Whether the source is sounding right now; a busy voice waiting for its delay or between plays is not.</summary>
    public bool IsPlaying() => Source.IsPlaying;

    /// <summary>The name of the clip the voice holds, or the empty string when it is free.</summary>
    public string GetAudioName() => Source.Clip?.Name ?? "";

    /// <summary>Silences and frees the voice at once, dropping both callbacks without running them.</summary>
    public void ResetSound()
    {
        var source = Source;
        source.Stop();
        source.Clip = null;
        m_isFadeInOnPlay = false;
        source.SetVolume(m_maxVolume);
        m_loopCount = 0;
        m_fadeState = AudioFadeType.NONE;
        m_delayTimer = null;
        m_onDoneFadeOutCallback = null;
        m_onStopCallback = null;
        Node.SetActive(false);
    }

    AudioSource ResolveSource()
    {
        var source = m_audioSource ?? Node.GetBehaviour<AudioSource>();
        if (source == null)
        {
            Stage.Log.Warning($"sound voice {Node.Path} has no AudioSource; one is added");
            source = Node.AddBehaviour<AudioSource>();
        }
        source.SetLoop(false);
        source.SetVolume(m_maxVolume);
        return source;
    }
}
