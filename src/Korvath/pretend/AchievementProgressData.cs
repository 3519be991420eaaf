namespace Korvath.Pretend;

/// <summary>The achievements and gifts obtained so far, and the hearts collected.</summary>
public sealed class AchievementProgressData
{
    public List<string> Achieved = [];
    public List<string> Gifts = [];
    public int Heart;
}
