namespace Korvath.Pretend;

/// <summary>A gift and the achievements that earn it: it is obtained once every one of them is achieved.</summary>
public sealed class AchievementGiftData
{
    public string m_giftId = "";
    public string[] m_achievementIds = [];
}
