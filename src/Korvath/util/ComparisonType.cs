namespace Korvath;

/// <summary>How one id is compared with another (events, tween ids, views, language ids).</summary>
public enum ComparisonType
{
    Match = 0,
    Contain = 1,
    StartsWith = 2,
    EndsWith = 3,
    NotEqual = 4,
}
