using System.Globalization;

namespace Testing;

/// <summary>
/// The reliability suite's sizes and figures. Each of its tests carries the trait <see cref="Category"/> and runs a
/// short form in ./test; tools/reliability/run --long sets SUPERMARKET_RELIABILITY=long for the long form. When
/// SUPERMARKET_RELIABILITY_REPORT names a file, each test appends its row there: test, trials, failures, note.
/// </summary>
static class Reliability
{
    /// <summary>The trait value the run script filters on: <c>[Trait("Category", Reliability.Category)]</c>.</summary>
    public const string Category = "Reliability";

    public static bool IsLong => Environment.GetEnvironmentVariable("SUPERMARKET_RELIABILITY") == "long";

    /// <summary>The short form's count in ./test, the long form's under the run script's --long.</summary>
    public static int Trials(int shortForm, int longForm) => IsLong ? longForm : shortForm;

    /// <summary>Appends one row of figures for the run script's table; nothing when no report file was asked for.</summary>
    public static void Report(string test, long trials, long failures, string note = "")
    {
        var file = Environment.GetEnvironmentVariable("SUPERMARKET_RELIABILITY_REPORT");
        if (string.IsNullOrEmpty(file))
            return;
        var row = string.Create(CultureInfo.InvariantCulture, $"{test}\t{trials}\t{failures}\t{note.ReplaceLineEndings(" ")}\n");
        // One short append per row, so the test projects running side by side never interleave within a line.
        File.AppendAllText(file, row);
    }
}
