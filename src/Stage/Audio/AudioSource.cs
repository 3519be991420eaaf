namespace Stage;

/// <summary>A voice on a node: plays one clip at a time at its volume, once or looping.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    public float Volume = 1;
    public bool Loop;

    int m_voice;

    public bool IsPlaying => m_voice != 0 && Output.IsPlaying(m_voice);

    /// <summary>Seconds played of the current clip.</summary>
    public float Time => m_voice == 0 ? 0 : Output.GetTime(m_voice);

    IAudioOutput Output => Stage.Audio;

    public void Play()
    {
        Stop();
        if (Clip == null)
            return;
        m_voice = Output.Play(Clip, Volume, Loop);
    }

    public void Stop()
    {
        if (m_voice == 0)
            return;
        Output.Stop(m_voice);
        m_voice = 0;
    }

    /// <summary>Applies a new volume to the sound already playing.</summary>
    public void SetVolume(float volume)
    {
        Volume = volume;
        if (m_voice != 0)
            Output.SetVolume(m_voice, volume);
    }

    public void SetLoop(bool loop)
    {
        Loop = loop;
        if (m_voice != 0)
            Output.SetLoop(m_voice, loop);
    }
}
