namespace Stage;

/// <summary>Plays clips on voices; a voice is a handle the output hands out.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip and returns its voice handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Seconds played of the voice's clip.</summary>
    float GetTime(int voice);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    /// <summary>Called once a frame, with the frame time, so voices advance and end.</summary>
    void Update(float dt);
}
