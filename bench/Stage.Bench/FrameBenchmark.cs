using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Stage.Bench;

/// <summary>
/// One frame of a scene of 1,000 nodes with images and pointer hooks while a pointer drags:
/// input dispatch, hooks and draw-list building.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    StageHost m_host = null!;
    string m_folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_folder = Path.Combine(Path.GetTempPath(), "stage-bench-" + Guid.NewGuid().ToString("N"));
        m_host = new StageHost(new StageOptions
        {
            ContentRoot = Path.Combine(m_folder, "content"),
            DataFolder = Path.Combine(m_folder, "data"),
            // A drag round a circle through the middle of the scene, for ever.
            Backend = new HeadlessBackend().Circle(new Vector2(1160, 540), 200),
        });
        BuildScene();
        // Warm the caches and let the drag begin.
        m_host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_host.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => m_host.Step();

    void BuildScene()
    {
        var canvas = m_host.CreateNode("Canvas");
        canvas.AddBehaviour<Canvas>();
        canvas.AddBehaviour<ScreenScaler>();
        for (var i = 0; i < 1000; i++)
        {
            var node = m_host.CreateNode("Item" + i, canvas);
            // Forty columns by 25 rows: item 41 is column 1, row 1, so it sits at (-855, -460).
            node.Rect.AnchoredPosition = new Vector2(i % 40 * 45 - 900, i / 40 * 40 - 500);
            node.Rect.SizeDelta = new Vector2(40, 36);
            node.AddBehaviour(new Image { Color = new Color(i % 7 / 7f, 0.5f, 0.5f) });
            // One node in ten spins, 100 in all.
            if (i % 10 == 0)
                node.AddBehaviour<Spinner>();
            var hooks = node.AddBehaviour<PointerHooks>();
            // Declared inside the loop, so each drag hook captures its own node's rect.
            var rect = node.Rect;
            hooks.Add(PointerKind.Drag, data => rect.AnchoredPosition += data.Delta);
            hooks.Add(PointerKind.Down, _ => node.SetAsLastSibling());
        }
    }
}
