namespace Korvath.Audio;

/// <summary>
/// A sound entry authored inside components: a clip name with its extra plays, fade-in, start delay, and whether
/// it plays only once at a time or stops the named clip instead of playing it.
/// </summary>
public sealed class SfxData
{
    /// <summary>The clip's name; empty means no sound.</summary>
    public string m_sfxName = "";

    /// <summary>Extra plays after the first: 0 plays once, n plays n + 1 times, negative loops until stopped.</summary>
    public int m_loopCount;

    /// <summary>Fades in on every start.</summary>
    public bool m_isFadeOnPlay;

    /// <summary>Seconds to wait before the first play.</summary>
    public float m_delay;

    /// <summary>Not started while a clip of that name is already playing.</summary>
    public bool m_shouldUnique;

    /// <summary>Stops the named clip instead of playing it.</summary>
    public bool m_shouldStop;

    public SfxData()
    {
    }

    public SfxData(string sfxName) => m_sfxName = sfxName;
}
