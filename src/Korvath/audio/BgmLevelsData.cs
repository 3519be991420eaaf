namespace Korvath.Audio;

/// <summary>The music playlist of one scene.</summary>
public sealed class BgmLevelsData
{
    public BgmLevelData[] m_bgmLevels = [];
}
