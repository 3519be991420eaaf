/*
 * Checks that a PtdActivator shows and hides a node in answer to global events. StartLamp builds a
 * lamp with the activator, a bulb as the other possible target, and a switch whose probe
 * broadcasts "Off" and "On". Each test starts the scene, sends events through the switch and reads
 * the active state of both nodes from Shown.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdActivatorTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>A lamp whose activator hides at "Off" and shows at "On" from the switch, either itself or, given <paramref name="other"/>, the node "Bulb".</summary>
    DragScene StartLamp(string other, bool inactive = false)
    {
        // The fragment brings its own leading comma, as it follows m_flag; with an empty other the
        // property is left out and the activator acts on its own object.
        var target = other.Length > 0 ? $""", "m_otherObject": "{other}" """ : "";
        // The flag is spelled out as text because C# formats a bool as "True" or "False", which
        // JSON does not accept.
        var activator = $$"""
            { "type": "PtdActivator", "m_isInactive": {{(inactive ? "true" : "false")}}, "m_visibilityEv": [
                { "m_type": "Global", "m_eventId": "Off", "m_senderId": "switch", "m_flag": false {{target}} },
                { "m_type": "Global", "m_eventId": "On", "m_senderId": "switch", "m_flag": true {{target}} } ] }
            """;
        var lamp = Item("Lamp", new Vector2(0, 300), new Vector2(100, 100), activator);
        var bulb = Node("Bulb", new Vector2(300, 300), new Vector2(50, 50), id: "bulb");
        return m_scene.Start($"{lamp}, {bulb}, {Item("Switch", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
    }

    void Send(string eventId) => m_scene.Component<ContactProbe>("Switch").BroadcastEvent(new BaseSenderEv("switch", eventId));

    /// <summary>
    /// Reads the lamp first and the bulb second, so "False True" means that the lamp is hidden and
    /// the bulb shown.
    /// </summary>
    string Shown => $"{m_scene.Node("/Canvas/Main/Lamp").ActiveSelf} {m_scene.Node("/Canvas/Main/Bulb").ActiveSelf}";

    [Theory]
    [InlineData("", "False True", "True True")]
    [InlineData("#bulb", "True False", "True True")]
    public void A_visibility_event_hides_and_shows_its_node_or_its_own_object_which_still_hears_events(string other, string afterOff, string afterOn)
    {
        StartLamp(other);

        Send("Off");
        // The frame passes with the target hidden, so in the first row "On" has to reach a lamp
        // that is already inactive.
        m_scene.Step();
        Assert.Equal(afterOff, Shown);

        Send("On");
        Assert.Equal(afterOn, Shown);
    }

    [Fact]
    public void An_inactive_activator_shows_and_hides_nothing()
    {
        StartLamp("", inactive: true);

        // "Off" is the event to try, since both nodes start shown and "On" would change nothing
        // either way.
        Send("Off");

        Assert.Equal("True True", Shown);
    }
}
