namespace Stage;

/// <summary>
/// Sound output without a device: every voice "plays" for its clip's length in frame time, so voices end
/// and free themselves exactly as they would with sound. Also records what was played, the latest sounds only, so
/// a long windowless run does not grow with every sound it plays.
/// </summary>
public sealed class TimedAudioOutput : IAudioOutput
{
    /// <summary>How many of the latest sounds the record keeps at least; it never holds more than twice this.</summary>
    public const int KeptSounds = 4096;

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public float Time;
        public float Volume;
        public bool Loop;
        public bool Playing;
    }

    readonly Dictionary<int, Voice> m_voices = [];
    readonly List<PlayedSound> m_played = [];
    int m_next = 1;
    long m_frame;

    /// <summary>The sounds played, oldest first: every one until the record is full, then at least the latest <see cref="KeptSounds"/>.</summary>
    public IReadOnlyList<PlayedSound> Played => m_played;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var handle = m_next++;
        m_voices[handle] = new Voice { Clip = clip, Volume = volume, Loop = loop, Playing = true };
        // The oldest half goes at once, so a sound played costs no copy of the record most of the time.
        if (m_played.Count == 2 * KeptSounds)
            m_played.RemoveRange(0, KeptSounds);
        m_played.Add(new PlayedSound(clip.Name, volume, loop, m_frame));
        return handle;
    }

    public void Stop(int voice)
    {
        if (m_voices.Remove(voice, out var v))
            v.Playing = false;
    }

    public bool IsPlaying(int voice) => m_voices.TryGetValue(voice, out var v) && v.Playing;

    public float GetTime(int voice) => m_voices.TryGetValue(voice, out var v) ? v.Time : 0;

    public float GetVolume(int voice) => m_voices.TryGetValue(voice, out var v) ? v.Volume : 0;

    public void SetVolume(int voice, float volume)
    {
        if (m_voices.TryGetValue(voice, out var v))
            v.Volume = volume;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (m_voices.TryGetValue(voice, out var v))
            v.Loop = loop;
    }

    public void Update(float dt)
    {
        m_frame++;
        foreach (var (handle, voice) in m_voices)
        {
            Advance(voice, dt);
            if (!voice.Playing)
                m_voices.Remove(handle);
        }
    }

    static void Advance(Voice voice, float dt)
    {
        voice.Time += dt;
        if (voice.Time < voice.Clip.Length)
            return;
        if (voice.Loop && voice.Clip.Length > 0)
            voice.Time %= voice.Clip.Length;
        else
            voice.Playing = false;
    }
}
