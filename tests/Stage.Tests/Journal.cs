namespace Stage.Tests;

/// <summary>The hook calls of the current test, in the order they happened.</summary>
static class Journal
{
    static readonly AsyncLocal<List<string>> s_entries = new();

    public static List<string> Entries => s_entries.Value ??= [];

    public static void Write(string entry) => Entries.Add(entry);

    public static void Clear() => Entries.Clear();
}

/// <summary>Writes each of its hooks to the journal as "name:hook".</summary>
sealed class HookRecorder : Behaviour
{
    public string Label = "";

    protected override void OnCreated() => Journal.Write($"{Label}:created");

    protected override void OnFirstFrame() => Journal.Write($"{Label}:first");

    protected override void OnFrame(float dt) => Journal.Write($"{Label}:frame");
}
