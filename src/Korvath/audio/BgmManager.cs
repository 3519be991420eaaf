using Stage;

namespace Korvath.Audio;

/// <summary>
/// Plays a music playlist per scene on one voice and moves through it by itself, wrapping after the last track.
/// A scene with a playlist of its own switches to it, crossing over from the music that plays; any other scene,
/// or the same scene again, keeps the music going.
/// </summary>
public sealed class BgmManager : Behaviour, IAudioManager
{
    /// <summary>Music fades in and out at one volume unit per second.</summary>
    const float FadeSpeed = 1;

    [Authored] CSound? m_sourceSound;
    [Authored] BgmLevelsData[] m_bgms = [];
    [Authored] string m_path = "audio";
    Dictionary<string, AudioClip> m_audioClips = new(StringComparer.Ordinal);
    int m_bgmIndex = -1;
    int m_bgmCount;
    bool m_isMute;

    // The track a cross-over starts once the old one is silent; the step is made once so a switch allocates nothing.
    BgmLevelData? m_crossingTo;
    readonly Action m_playCrossing;

    public BgmManager() => m_playCrossing = PlayCrossing;

    /// <summary>The music voice's volume.</summary>
    public float Volume
    {
        get => m_sourceSound?.Volume ?? 0;
        set
        {
            if (m_sourceSound != null)
                m_sourceSound.Volume = value;
        }
    }

    /// <summary>Runs while the audio system is initialised: loads the clips of the music folder.</summary>
    public void InitAudioManager()
    {
        m_audioClips = AudioClipFolder.Load(Stage, m_path, $"music manager {Node.Path}");
        for (var i = 0; i < m_bgms.Length; i++)
        {
            if (m_bgms[i].m_bgmLevels.Length == 0)
                Stage.Log.Warning($"music manager {Node.Path}: playlist {i} is empty; that scene keeps the music that plays");
        }
    }

    /// <summary>After a scene load: a scene with a playlist other than the playing one unmutes and starts its first track.</summary>
    public void OnChangeScene(int idx)
    {
        if (idx < 0 || idx >= m_bgms.Length || idx == m_bgmIndex || m_bgms[idx].m_bgmLevels.Length == 0)
            return;
        m_isMute = false;
        m_bgmIndex = idx;
        m_bgmCount = 0;
        Play(m_bgms[idx].m_bgmLevels[0]);
    }

    /// <summary>Every frame: advances the music voice, or, once its track has finished and freed it, plays the next track.</summary>
    public void UpdateAudio(float dt)
    {
        if (m_sourceSound == null || m_bgmIndex < 0 || m_bgmIndex >= m_bgms.Length)
            return;
        if (m_sourceSound.IsBusy || m_isMute)
        {
            m_sourceSound.UpdateSound(dt);
            return;
        }
        var levels = m_bgms[m_bgmIndex].m_bgmLevels;
        m_bgmCount = (m_bgmCount + 1) % levels.Length;
        m_sourceSound.Node.SetActive(true);
        Play(levels[m_bgmCount]);
    }

    /// <summary>
    /// Plays a track: while music sounds, the old track first fades out and the new one starts once it is silent;
    /// otherwise it starts at once, after its delay. A track whose clip was not loaded is skipped.
    /// </summary>
    public void Play(BgmLevelData bgmData)
    {
        if (m_sourceSound == null || !m_audioClips.TryGetValue(bgmData.m_name, out var clip))
            return;
        if (m_sourceSound.IsPlaying() && m_sourceSound.Volume > 0)
        {
            m_crossingTo = bgmData;
            m_sourceSound.StopFadeSound(FadeSpeed, m_playCrossing);
            return;
        }
        m_crossingTo = null;
        Start(m_sourceSound, bgmData, clip);
    }

    public void Fade(AudioFadeType fadeType, float fadeSpeed) => m_sourceSound?.FadeSound(fadeType, fadeSpeed);

    /// <summary>Silences the music until a scene with another playlist starts it again.</summary>
    public void Stop()
    {
        m_isMute = true;
        m_crossingTo = null;
        m_sourceSound?.ResetSound();
    }

    void PlayCrossing()
    {
        var next = m_crossingTo;
        m_crossingTo = null;
        if (next != null && m_sourceSound != null && m_audioClips.TryGetValue(next.m_name, out var clip))
            Start(m_sourceSound, next, clip);
    }

    /// <summary>A track's fade speed field is its start delay.</summary>
    static void Start(CSound voice, BgmLevelData bgmData, AudioClip clip) =>
        voice.PlaySound(clip, bgmData.m_loopCount, bgmData.m_isFadeOnStart, bgmData.m_fadeSpeed, FadeSpeed, null);
}
