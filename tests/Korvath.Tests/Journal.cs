using System.Threading;

namespace Korvath.Tests;

/// <summary>The calls of the current test, in the order they happened; each test's flow of work has its own.</summary>
static class Journal
{
    static readonly AsyncLocal<List<string>> s_entries = new();

    public static List<string> Entries => s_entries.Value ??= [];

    public static void Write(string entry) => Entries.Add(entry);

    public static void Clear() => Entries.Clear();
}
