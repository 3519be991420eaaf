using BenchmarkDotNet.Attributes;
using Korvath.Pretend;

namespace Korvath.Bench;

/// <summary>
/// One broadcast through a play scene of N objects with 5 active components each (an activator and two receivers
/// apiece), in groups of a parent and four children so every scope occurs; one component in the scene reacts.
/// </summary>
[MemoryDiagnoser]
public class EventRoutingBenchmark
{
    PlaySceneContent m_scene = null!;
    PtdObject m_sender = null!;
    readonly BaseSenderEv m_tick = new("clock", "Tick");

    [Params(200, 2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_scene = new PlaySceneContent(Groups(Objects));
        m_sender = m_scene.Game.GetObjectById("Item1")!;
    }

    [GlobalCleanup]
    public void Cleanup() => m_scene.Dispose();

    [Benchmark]
    public void Broadcast() => m_scene.Game.BroadcastEvent(m_sender, m_tick);

    static IEnumerable<string> Groups(int count)
    {
        for (var i = 0; i < count; i += 5)
        {
            var children = Enumerable.Range(i + 1, 4).Select(c => Item(c, count, ""));
            yield return Item(i, count, $$""", "children": [ {{string.Join(", ", children)}} ]""");
        }
    }

    static string Item(int index, int count, string children)
    {
        var listeners = Enumerable.Range(0, 5).Select(c => PlaySceneContent.Listener(hears: index == count / 2 && c == 4));
        return $$"""{ "name": "Item{{index}}", "components": [ { "type": "PtdObject" }, {{string.Join(", ", listeners)}} ]{{children}} }""";
    }
}
