namespace Korvath.Audio;

/// <summary>One track of a scene's music playlist.</summary>
public sealed class BgmLevelData
{
    /// <summary>The clip's name.</summary>
    public string m_name = "";

    /// <summary>How many times the track plays; negative plays it until the music changes.</summary>
    public int m_loopCount;

    public bool m_isFadeOnStart;

    /// <summary>Seconds to wait before the track starts; the music always fades at one volume unit per second.</summary>
    public float m_fadeSpeed;
}
