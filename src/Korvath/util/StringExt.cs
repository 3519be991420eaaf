namespace Korvath;

/// <summary>The id comparisons used across the framework.</summary>
public static class StringExt
{
    /// <summary>Equal ignoring case; an empty or missing string never matches, not even another empty one.</summary>
    public static bool IsEqual(this string? lhs, string? rhs)
    {
        if (string.IsNullOrEmpty(lhs) || string.IsNullOrEmpty(rhs) || lhs.Length != rhs.Length)
            return false;
        return string.Equals(lhs, rhs, StringComparison.CurrentCultureIgnoreCase);
    }

    /// <summary>Compares as <paramref name="type"/> says; the containment tests are exact (ordinal).</summary>
    public static bool Matches(this string? lhs, string? rhs, ComparisonType type) => type switch
    {
        ComparisonType.Match => IsEqual(lhs, rhs),
        ComparisonType.Contain => lhs != null && rhs != null && lhs.Contains(rhs, StringComparison.Ordinal),
        ComparisonType.StartsWith => lhs != null && rhs != null && lhs.StartsWith(rhs, StringComparison.Ordinal),
        ComparisonType.EndsWith => lhs != null && rhs != null && lhs.EndsWith(rhs, StringComparison.Ordinal),
        ComparisonType.NotEqual => !IsEqual(lhs, rhs),
        _ => false,
    };
}
