namespace Stage;

/// <summary>
/// Sound output without a device: every voice "plays" for its clip's length in frame time, so voices end
/// and free themselves exactly as they would with sound. Also records what was played, unless told not to, the latest
/// sounds only, so a long windowless run does not grow with every sound it plays. Ended voices are kept for the next
/// sound, and more are made ahead than the game sounds at once, so playing one allocates nothing.
/// </summary>
public sealed class TimedAudioOutput : IAudioOutput
{
    /// <summary>How many of the latest sounds the record keeps at least; it never holds more than twice this.</summary>
    public const int KeptSounds = 4096;

    const int VoicesAhead = 32;

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public float Time;
        public float Volume;
        public bool Loop;
        public bool Playing;
    }

    readonly Dictionary<int, Voice> m_voices = new(VoicesAhead);
    readonly Stack<Voice> m_free = new(VoicesAhead);
    readonly List<PlayedSound> m_played = [];
    int m_next = 1;
    long m_frame;

    public TimedAudioOutput()
    {
        for (var i = 0; i < VoicesAhead; i++)
            m_free.Push(new Voice());
    }

    /// <summary>The sounds played, oldest first: every one until the record is full, then at least the latest <see cref="KeptSounds"/>; none when plays are not recorded.</summary>
    public IReadOnlyList<PlayedSound> Played => m_played;

    /// <summary>Whether <see cref="Played"/> records the plays; the window's clock keeps no record, which only the tests read.</summary>
    public bool RecordsPlays { get; init; } = true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var handle = m_next++;
        var voice = m_free.Count > 0 ? m_free.Pop() : new Voice();
        voice.Clip = clip;
        voice.Time = 0;
        voice.Volume = volume;
        voice.Loop = loop;
        voice.Playing = true;
        m_voices[handle] = voice;
        if (RecordsPlays)
            Record(new PlayedSound(clip.Name, volume, loop, m_frame));
        return handle;
    }

    public void Stop(int voice)
    {
        if (m_voices.Remove(voice, out var v))
            Free(v);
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
            if (voice.Playing)
                continue;
            m_voices.Remove(handle);
            Free(voice);
        }
    }

    void Record(PlayedSound sound)
    {
        // The oldest half goes at once, so a sound played costs no copy of the record most of the time.
        if (m_played.Count == 2 * KeptSounds)
            m_played.RemoveRange(0, KeptSounds);
        m_played.Add(sound);
    }

    void Free(Voice voice)
    {
        voice.Playing = false;
        voice.Clip = null!;
        m_free.Push(voice);
    }

    static void Advance(Voice voice, float dt)
    {
        voice.Time += dt;
        if (voice.Time < voice.Clip.Length)
            return;
        // The remainder keeps the overshoot: a 2 s loop at 1.9 s advanced by 0.3 s goes on from
        // 0.2 s. A zero-length clip ends even when looping, because a remainder by 0 would be NaN.
        if (voice.Loop && voice.Clip.Length > 0)
            voice.Time %= voice.Clip.Length;
        else
            voice.Playing = false;
    }
}
