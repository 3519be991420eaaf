using Stage;

namespace Korvath.Audio;

/// <summary>
/// Plays clips by name on a fixed pool of voices, whose length is the limit on sounds at once; a sound that finds
/// no free voice, or names no loaded clip, is dropped without a word. It plays the app's music too: the two clips
/// named by <see cref="SetBGMName"/> follow the music volume, every other clip the effects volume.
/// </summary>
public sealed partial class SfxManager : Behaviour, IAudioManager
{
    /// <summary>Fade-in speed of effects, in volume units per second.</summary>
    const float FadeSpeed = 0.5f;

    [Authored] CSound[] m_sources = [];
    [Authored] string m_path = "audio";
    Dictionary<string, AudioClip> m_audioClips = new(StringComparer.Ordinal);
    float m_volume = 1;
    float m_BGMVolume = 1;
    string m_menuBGM = "";
    string m_gameBGM = "";

    /// <summary>The voice pool, in order.</summary>
    public IReadOnlyList<CSound> Sources => m_sources;

    /// <summary>The effects volume; setting it applies to every voice that holds no music clip now.</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = value;
            foreach (var voice in m_sources)
            {
                if (!IsMusic(voice.GetAudioName()))
                    voice.Volume = value;
            }
        }
    }

    /// <summary>The music volume; setting it applies to every voice that holds one of the two music clips now.</summary>
    public float BGMVolume
    {
        get => m_BGMVolume;
        set
        {
            m_BGMVolume = value;
            foreach (var voice in m_sources)
            {
                if (IsMusic(voice.GetAudioName()))
                    voice.Volume = value;
            }
        }
    }

    /// <summary>Names the menu and game music, the clips that follow the music volume.</summary>
    public void SetBGMName(string menuBGM, string gameBGM)
    {
        m_menuBGM = menuBGM ?? "";
        m_gameBGM = gameBGM ?? "";
    }

    /// <summary>Runs while the audio system is initialised: loads the clips of the sound folder, then frees every voice.</summary>
    public void InitAudioManager()
    {
        m_audioClips = AudioClipFolder.Load(Stage, m_path, $"sound manager {Node.Path}");
        if (m_sources.Any(static v => v == null))
        {
            Stage.Log.Warning($"sound manager {Node.Path} has empty voice slots; they are left out");
            m_sources = [.. m_sources.Where(v => v != null)];
        }
        foreach (var voice in m_sources)
            voice.ResetSound();
    }

    public void OnChangeScene(int idx)
    {
    }

    /// <summary>Every frame: advances every voice, in pool order.</summary>
    public void UpdateAudio(float dt)
    {
        for (var i = 0; i < m_sources.Length; i++)
            m_sources[i].UpdateSound(dt);
    }

    /// <summary>
    /// Whether any voice holds a clip of that name past its start delay: sounding, or between two plays of a loop,
    /// so a looping sound is never taken for silent. A copy still waiting out its delay is not heard yet, so it
    /// does not keep a once-at-a-time sound from starting.
    /// </summary>
    public bool IsSoundPlaying(string audioClipName)
    {
        if (string.IsNullOrEmpty(audioClipName))
            return false;
        foreach (var voice in m_sources)
        {
            if (!voice.IsWaiting && voice.GetAudioName() == audioClipName)
                return true;
        }
        return false;
    }

    bool IsMusic(string clipName) => clipName == m_gameBGM || clipName == m_menuBGM;
}
