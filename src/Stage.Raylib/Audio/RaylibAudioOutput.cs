using Raylib_cs;

namespace Stage.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Each clip loads once; each voice plays an alias of it, so one clip can
/// sound on several voices at once, each at its own volume. Whether a voice still plays, and how far it is, follow
/// the headless output's frame-time clock, so the game behaves exactly as it does without a device; a looping voice
/// restarts its sound whenever that clock wraps.
/// </summary>
sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    sealed class Voice
    {
        public Sound Alias;
        public float LastTime;
    }

    // More voices than the game sounds at once, made ahead; unloaded ones are kept for the next sound, so playing one allocates nothing.
    const int VoicesAhead = 32;

    readonly TimedAudioOutput m_clock = new() { RecordsPlays = false };
    readonly Log m_log;
    readonly Dictionary<int, Voice> m_voices = new(VoicesAhead);
    readonly List<Voice> m_fading = new(VoicesAhead);
    readonly Stack<Voice> m_free = new(VoicesAhead);
    readonly List<Sound> m_sounds = [];

    RaylibAudioOutput(Log log)
    {
        m_log = log;
        for (var i = 0; i < VoicesAhead; i++)
            m_free.Push(new Voice());
    }

    /// <summary>
    /// Opens the default audio device; where there is none, logs one warning and returns the headless output,
    /// which keeps the same timing in silence.
    /// </summary>
    public static IAudioOutput Open(Log log)
    {
        // ALSA prints its own complaints about a missing card straight to stderr; the warning below says it once.
        NativeStderr.Silence(Rl.InitAudioDevice);
        if (Rl.IsAudioDeviceReady())
            return new RaylibAudioOutput(log);
        log.Warning("no audio device: sounds are silent, their timing is kept");
        return new TimedAudioOutput { RecordsPlays = false };
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var handle = m_clock.Play(clip, volume, loop);
        if (!TryGetSound(clip, out var sound))
            return handle;
        var alias = Rl.LoadSoundAlias(sound);
        Rl.SetSoundVolume(alias, Math.Clamp(volume, 0, 1));
        Rl.PlaySound(alias);
        var voice = m_free.Count > 0 ? m_free.Pop() : new Voice();
        voice.Alias = alias;
        voice.LastTime = 0;
        m_voices[handle] = voice;
        return handle;
    }

    public void Stop(int voice)
    {
        m_clock.Stop(voice);
        if (!m_voices.Remove(voice, out var v))
            return;
        Rl.StopSound(v.Alias);
        Rl.UnloadSoundAlias(v.Alias);
        m_free.Push(v);
    }

    public bool IsPlaying(int voice) => m_clock.IsPlaying(voice);

    public float GetTime(int voice) => m_clock.GetTime(voice);

    public void SetVolume(int voice, float volume)
    {
        m_clock.SetVolume(voice, volume);
        if (m_voices.TryGetValue(voice, out var v))
            Rl.SetSoundVolume(v.Alias, Math.Clamp(volume, 0, 1));
    }

    public void SetLoop(int voice, bool loop) => m_clock.SetLoop(voice, loop);

    public void Update(float dt)
    {
        m_clock.Update(dt);
        foreach (var (handle, voice) in m_voices)
        {
            if (!m_clock.IsPlaying(handle))
            {
                // The clock ends a voice at the clip's length; the device may still be playing its last samples.
                m_voices.Remove(handle);
                m_fading.Add(voice);
                continue;
            }
            var time = m_clock.GetTime(handle);
            if (time < voice.LastTime)
                Rl.PlaySound(voice.Alias);
            voice.LastTime = time;
        }
        for (var i = m_fading.Count - 1; i >= 0; i--)
        {
            if (Rl.IsSoundPlaying(m_fading[i].Alias))
                continue;
            Rl.UnloadSoundAlias(m_fading[i].Alias);
            m_free.Push(m_fading[i]);
            m_fading.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var voice in m_voices.Values)
            Rl.UnloadSoundAlias(voice.Alias);
        foreach (var voice in m_fading)
            Rl.UnloadSoundAlias(voice.Alias);
        foreach (var sound in m_sounds)
            Rl.UnloadSound(sound);
        m_voices.Clear();
        m_fading.Clear();
        m_sounds.Clear();
        Rl.CloseAudioDevice();
    }

    /// <summary>The clip's sound, loaded the first time; a file the device cannot play stays silent after one warning.</summary>
    bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (clip.BackendHandle is LoadedSound loaded && loaded.Owner == this)
        {
            sound = loaded.Sound;
            return loaded.Valid;
        }
        sound = Rl.LoadSound(clip.Path);
        var valid = Rl.IsSoundValid(sound);
        if (valid)
            m_sounds.Add(sound);
        else
            m_log.WarningOnce("sound:" + clip.Path, $"sound {clip.Name}: file {clip.Path} cannot be played; it stays silent");
        clip.BackendHandle = new LoadedSound(this, sound, valid);
        return valid;
    }
}
