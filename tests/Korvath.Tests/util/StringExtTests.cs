/*
 * Checks the two string comparisons, IsEqual and Matches, as extension methods that may be called
 * on null. Both return a plain bool for a missing string instead of throwing.
 */
namespace Korvath.Tests.Util;

public sealed class StringExtTests
{
    /// <summary>
    /// Null does not even equal null, so a true result means that both strings are present.
    /// </summary>
    [Theory]
    [InlineData("tw_show", "TW_Show", true)]
    [InlineData("tw_show", "tw_show", true)]
    [InlineData("tw_show", "tw_shows", false)]
    [InlineData("", "", false)]
    [InlineData("a", null, false)]
    [InlineData(null, null, false)]
    public void IsEqual_ignores_case_and_never_matches_an_empty_or_missing_string(string? lhs, string? rhs, bool expected) =>
        Assert.Equal(expected, lhs.IsEqual(rhs));

    /// <summary>
    /// Match and NotEqual ignore case, so "a" and "A" are not NotEqual, whereas Contain is
    /// case-sensitive and does not find "APPLE" in "drag_apple". A value outside the enum, such as
    /// 9, gives false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("tw_show", "TW_SHOW", ComparisonType.Match, true)]
    [InlineData("drag_apple", "apple", ComparisonType.Contain, true)]
    [InlineData("drag_apple", "APPLE", ComparisonType.Contain, false)]
    [InlineData("drag_apple", "drag", ComparisonType.StartsWith, true)]
    [InlineData("drag_apple", "apple", ComparisonType.StartsWith, false)]
    [InlineData("drag_apple", "apple", ComparisonType.EndsWith, true)]
    [InlineData("drag_apple", "drag", ComparisonType.EndsWith, false)]
    [InlineData("a", "b", ComparisonType.NotEqual, true)]
    [InlineData("a", "A", ComparisonType.NotEqual, false)]
    [InlineData("", "", ComparisonType.NotEqual, true)]
    [InlineData(null, "a", ComparisonType.Contain, false)]
    [InlineData("a", "a", (ComparisonType)9, false)]
    public void Matches_compares_as_the_comparison_type_says(string? lhs, string? rhs, ComparisonType type, bool expected) =>
        Assert.Equal(expected, lhs.Matches(rhs, type));
}
