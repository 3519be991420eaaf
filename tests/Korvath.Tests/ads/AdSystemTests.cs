/*
 * Runs the ad system in a headless engine and reads the journal and the captured log to see what
 * it did. The constructor writes two scenes, and Menu's engine builds its systems from the
 * template systems/ads. Each test therefore writes that template before it starts the host.
 */
using Korvath.Ads;
using Korvath.Core;
using Stage;

namespace Korvath.Tests.Ads;

public sealed class AdSystemTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public AdSystemTests()
    {
        Journal.Clear();
        // 1/16 s is exact in binary, so the journalled dt prints as plain 0.0625.
        m_stage.Backend.FrameTime = 0.0625f;
        m_stage.Scenes("Menu", "Aisle");
        m_stage.Write("scenes/Menu.json", """{ "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/ads"] } ] } ] }""");
        m_stage.Write("scenes/Aisle.json", """{ "nodes": [] }""");
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Placement_managers_on_the_node_and_below_it_inactive_ones_too_are_updated_every_frame_in_tree_order()
    {
        m_stage.Write("templates/systems/ads.json", """
            { "name": "Ads", "components": [ { "type": "AdSystem" }, { "type": "JournalPlacement", "Label": "banner" } ],
              "children": [ { "name": "Off", "active": false, "components": [ { "type": "JournalPlacement", "Label": "interstitial" } ] } ] }
            """);
        m_stage.Host.Start();

        m_stage.Host.Step();
        m_stage.Host.LoadScene("Aisle");
        m_stage.Host.Step();

        // Two steps with two managers give four entries. The second pair comes after loading
        // Aisle, which has no engine node, so the system must outlive Menu.
        Assert.Equal(["banner:update 0.0625", "interstitial:update 0.0625", "banner:update 0.0625", "interstitial:update 0.0625"], Journal.Entries);
    }

    [Fact]
    public void Without_any_placement_the_system_runs_through_scene_loads_and_frames_quietly()
    {
        m_stage.Write("templates/systems/ads.json", """{ "name": "Ads", "components": [ { "type": "AdSystem" } ] }""");
        m_stage.Host.Start();

        m_stage.Host.Step();
        m_stage.Host.LoadScene("Aisle");
        m_stage.Host.RunFrames(3);

        // Shows the system was really created; otherwise an empty log would prove little.
        Assert.NotNull(KorEngine.Instance!.GetSystem<AdSystem>());
        Assert.Empty(m_stage.Lines(LogLevel.Warning));
        Assert.Empty(m_stage.Lines(LogLevel.Error));
    }
}
