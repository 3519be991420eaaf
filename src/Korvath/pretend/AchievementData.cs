namespace Korvath.Pretend;

/// <summary>An achievement's id and title.</summary>
public sealed class AchievementData
{
    public string Id = "";
    public string Title = "";
}
