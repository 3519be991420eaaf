namespace RateGameSystem;

/// <summary>The record of "ratedata.txt": whether the rate prompt was answered for good, and the scene changes counted since it last showed.</summary>
public sealed class RatePersisterData
{
    public bool m_stopRateGame;
    public int m_counter;
}
