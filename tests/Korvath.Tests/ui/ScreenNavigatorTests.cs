/*
 * Taps navigator buttons in a running scene and checks which view is showing, whether the badge
 * follows it and which sounds were played. StartPanels builds two views, a navigator for each and
 * a badge that starts inactive and is a listener of ToB alone. A test must call it first, then let
 * the scene run for 0.3 before tapping.
 */
using Korvath.Tests.Fixtures.UI;
using static Korvath.Tests.Fixtures.UI.ViewScene;

namespace Korvath.Tests.UI;

/// <summary>Navigators tapped through the host's pointer dispatch.</summary>
public sealed class ScreenNavigatorTests : IDisposable
{
    readonly ViewScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    void StartPanels() =>
        m_scene.Start($$"""
            {{View("A", isDefault: true)}}, {{View("B", isDefault: false)}},
            {{Navigator("ToA", -300, "A")}}, {{Navigator("ToB", 300, "B", listeners: "\"#badge\"")}},
            { "name": "Badge", "id": "badge", "active": false, "rect": { "size": [10, 10] } }
            """, "A B ToA ToB");

    [Fact]
    public void A_tap_switches_to_its_view_with_its_sound_and_its_listener_nodes_follow_that_view()
    {
        StartPanels();
        m_scene.Stage.Wait(0.3f);
        var badge = m_scene.Visible("Badge");

        // The badge is read straight after this tap and before the wait, so it must turn on with
        // the tap itself.
        m_scene.Tap("ToB");
        var appearing = m_scene.Visible("Badge");
        m_scene.Stage.Wait(0.6f);
        m_scene.Tap("ToA");
        var disappearing = m_scene.Visible("Badge");

        Assert.Equal((false, true, false), (badge, appearing, disappearing));
        Assert.Equal(["pick", "pick"], m_scene.Played);
    }

    [Fact]
    public void A_tap_on_a_navigator_whose_view_is_visible_plays_no_sound()
    {
        StartPanels();
        m_scene.Stage.Wait(0.3f);

        m_scene.Tap("ToA");

        Assert.Empty(m_scene.Played);
        Assert.True(m_scene.Visible("A"));
    }
}
