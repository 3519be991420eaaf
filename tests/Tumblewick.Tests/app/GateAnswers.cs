using System.Globalization;

namespace Tumblewick.Tests.App;

/// <summary>Reads the parental gate's sum as a grown-up would and taps an answer.</summary>
static class GateAnswers
{
    const string Card = "/Engine/Gate/Panel/Card";

    /// <summary>The two addends of the question "a + b = ?".</summary>
    public static (int A, int B) Question(TestHost app)
    {
        var parts = app.TextOf(Card + "/Question").Split(' ');
        Assert.Equal(5, parts.Length);
        Assert.Equal(["+", "=", "?"], new[] { parts[1], parts[3], parts[4] });
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    public static int[] Answers(TestHost app) =>
        [.. Enumerable.Range(0, 3).Select(i => int.Parse(app.TextOf($"{Card}/Answer{i}/Label"), CultureInfo.InvariantCulture))];

    public static int RightIndex(TestHost app)
    {
        var (a, b) = Question(app);
        return Array.IndexOf(Answers(app), a + b);
    }

    public static void TapRight(TestHost app) => app.Tap($"{Card}/Answer{RightIndex(app)}");

    public static void TapWrong(TestHost app) => app.Tap($"{Card}/Answer{(RightIndex(app) + 1) % 3}");
}
