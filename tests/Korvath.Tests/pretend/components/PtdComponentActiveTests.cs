/*
 * Tests how a component is switched on and off by events, how that state is saved, and what an
 * inactive component still does. StartAisle optionally writes a save file, then a scene with a
 * lamp and a switch, runs one frame and returns the controller, through which Lamp and Send reach
 * the two probes. The tests compare IsActive, the pairs in the lamp's object data and the lines in
 * Journal. Saved pairs must be on disk before the host starts, which is why they are an argument
 * of StartAisle.
 */
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class PtdComponentActiveTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public PtdComponentActiveTests()
    {
        Journal.Clear();
        m_stage.Scenes("Aisle");
        PlayContent.WriteSystems(m_stage);
    }

    public void Dispose() => m_stage.Dispose();

    // The lamp's probe (component 1) is switched by "On" and "Off" from the switch, and reacts to "Ring" from it.
    PtdGameController StartAisle(bool inactive, string savedPairs = "")
    {
        // Without saved pairs no file is written, and the lamp starts from its authored state.
        if (savedPairs.Length > 0)
        {
            File.WriteAllText(m_stage.DataPath("ptddata.txt"),
                $$"""{"m_sceneData":[{"m_sceneId":"aisle","m_saveables":[{"id":"Lamp","kv":[{{savedPairs}}]}]}]}""");
        }
        // The plain probe takes component id 0, so the event probe gets id 1 and its state is
        // stored under "active1". "On" is listed both as an activator and as a receiver, which
        // lets a test see which of the two is handled first.
        PlayContent.WriteScene(m_stage, "Aisle", "aisle", $$"""
            { "name": "Lamp", "components": [ { "type": "PtdObject", "m_isSaveable": true }, { "type": "PlainProbe", "Label": "plain" },
                { "type": "EventProbe", "Label": "p", "m_isInactive": {{(inactive ? "true" : "false")}},
                  "m_activateEvs": [ { "m_type": "Global", "m_eventId": "On", "m_senderId": "switch", "m_flag": true },
                                     { "m_type": "Global", "m_eventId": "Off", "m_senderId": "switch", "m_flag": false } ],
                  "Receivers": [ { "m_type": "Global", "m_eventId": "Ring", "m_senderId": "switch" }, { "m_type": "Global", "m_eventId": "On", "m_senderId": "switch" } ] } ] },
            { "name": "Switch", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "p" } ] }
            """);
        m_stage.Host.Start();
        m_stage.Host.Step();
        return m_stage.Host.FindBehaviour<PtdGameController>()!;
    }

    static EventProbe Lamp(PtdGameController game) => game.GetObjectById("Lamp")!.ComponentSystem.GetComponent<EventProbe>()!;

    /// <summary>
    /// The event leaves from the switch's probe whatever senderId says; the id is merely a value
    /// the receiver compares, so a test can pass a wrong one.
    /// </summary>
    static void Send(PtdGameController game, string eventId, string senderId = "switch") =>
        game.GetObjectById("Switch")!.ComponentSystem.GetComponent<EventProbe>()!.BroadcastEvent(new BaseSenderEv(senderId, eventId));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_component_starts_with_its_authored_state(bool inactive, bool active)
    {
        Assert.Equal(active, Lamp(StartAisle(inactive)).IsActive);
    }

    [Fact]
    public void An_inactive_component_still_hears_events_but_does_not_react()
    {
        var game = StartAisle(inactive: true);
        Journal.Clear();

        Send(game, "Ring");

        // Hearing is journalled with "<-" and reacting with "reacts to"; the exact list shows that
        // the lamp has no reaction line.
        Assert.Equal(["Lamp.p <- Ring Global", "Switch.p <- Ring Internal"], Journal.Entries);
    }

    [Fact]
    public void An_activator_writes_the_new_state_under_active_and_the_component_id_and_the_event_that_switches_on_also_triggers()
    {
        var game = StartAisle(inactive: true);
        var lamp = Lamp(game);
        Journal.Clear();

        Send(game, "On");

        Assert.True(lamp.IsActive);
        Assert.Equal([("active1", "1")], game.GetObjectById("Lamp")!.ObjectData.kv.Select(p => (p.k, p.v)));
        // The lamp was off when "On" arrived, so a reaction to that same event means the activator
        // ran before the receivers were checked.
        Assert.Contains("Lamp.p reacts to On", Journal.Entries);

        Send(game, "Off");
        Assert.False(lamp.IsActive);
        // Still one pair: the new state overwrites the old value under the same key.
        Assert.Equal([("active1", "0")], game.GetObjectById("Lamp")!.ObjectData.kv.Select(p => (p.k, p.v)));
    }

    [Fact]
    public void Switching_off_a_component_that_is_off_already_still_writes_its_state()
    {
        var game = StartAisle(inactive: true);

        Send(game, "Off");

        // IsActive does not change here, but the object data goes from empty to an explicit "0".
        Assert.Equal([("active1", "0")], game.GetObjectById("Lamp")!.ObjectData.kv.Select(p => (p.k, p.v)));
    }

    [Theory]
    [InlineData("someone")]
    [InlineData("")]
    public void An_activator_matches_only_in_its_own_scope_and_for_its_sender(string senderId)
    {
        var game = StartAisle(inactive: true);
        var lamp = Lamp(game);

        Send(game, "On", senderId);
        // The id and sender match this time, but the lamp's own broadcast reaches it as Internal,
        // while the activator asks for Global.
        lamp.BroadcastEvent(new BaseSenderEv("switch", "On"));

        Assert.False(lamp.IsActive);
        Assert.Equal(0, game.GetObjectById("Lamp")!.ObjectData.Count());
    }

    [Theory]
    [InlineData(true, """{"k":"active1","v":"1"}""", true)]
    [InlineData(false, """{"k":"active1","v":"0"}""", false)]
    [InlineData(false, """{"k":"active1","v":"2"}""", false)]
    [InlineData(false, """{"k":"ACTIVE1","v":"0"}""", false)]
    [InlineData(true, """{"k":"active0","v":"1"}""", false)]
    [InlineData(false, """{"k":"active1","v":"yes"}""", true)]
    public void A_saved_state_replaces_the_authored_one(bool inactive, string pairs, bool active)
    {
        // A saved "1" means on, and "0" or "2" off. The key matches in either letter case,
        // "active0" belongs to the other probe and changes nothing, and "yes" is no number, so the
        // authored state stands.
        var game = StartAisle(inactive, pairs);

        Assert.Equal(active, Lamp(game).IsActive);
    }

    [Fact]
    public void Reinitialising_returns_to_the_authored_state()
    {
        var game = StartAisle(inactive: true);
        var lamp = Lamp(game);
        Send(game, "On");

        // "On" has written "1" to the object data by now, yet the probe comes back inactive, as
        // authored.
        lamp.Reinit();

        Assert.False(lamp.IsActive);
    }

    [Fact]
    public void Broadcasting_before_initialisation_is_misuse()
    {
        // Created on its own, outside any object or scene, so it has nothing to broadcast through.
        var probe = new EventProbe();

        var error = Assert.Throws<InvalidOperationException>(() => probe.BroadcastEvent(new BaseSenderEv("a", "b")));

        Assert.Equal("component EventProbe broadcasts Event ID = b, Sender ID = a before its object was initialised", error.Message);
    }
}
