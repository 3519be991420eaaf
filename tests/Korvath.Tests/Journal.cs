namespace Korvath.Tests;

/// <summary>The calls of the current test, in the order they happened; tests run one at a time.</summary>
static class Journal
{
    public static List<string> Entries { get; } = [];

    public static void Write(string entry) => Entries.Add(entry);

    public static void Clear() => Entries.Clear();
}
