/*
 * Checks how PtdGameController routes an event from one object's component to the components of
 * the scene: in which order, with which scope, and to whom. A test starts a scene with StartAisle,
 * clears Journal, broadcasts from an EventProbe and compares the lines. A delivery is written as
 * object, label, event and scope, and a further line tells that a receiver matched and the probe
 * reacted. Delivery is finished when BroadcastEvent returns, so no frame is run before the
 * assertions. Probes with ListsReceivers are handed a selection of the events, the others all of
 * them.
 */
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;
using Stage;

namespace Korvath.Tests.Pretend;

public sealed partial class PtdGameControllerTests
{
    // Shop holds Shelf and Counter; Shelf holds Apple and Pear; Bin stands alone.
    const string FamilyObjects = """
        { "name": "Shop", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "p" } ], "children": [
            { "name": "Shelf", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "p" } ], "children": [
                { "name": "Apple", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "p" } ] },
                { "name": "Pear", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "p" } ] } ] },
            { "name": "Counter", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "p" } ] } ] },
        { "name": "Bin", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "p" } ] }
        """;

    /// <summary>
    /// The scopes stand in scene order: Shop, Shelf, Apple, Pear, Counter, Bin. For Apple as sender
    /// that gives Sibling to Shelf, its parent, and to Pear, which shares that parent, Internal to
    /// Apple itself and Global to the other three.
    /// </summary>
    public static TheoryData<string, string[]> Scopes => new()
    {
        // A sender with a parent: its parent and the objects sharing that parent are siblings, its own children are not.
        { "Apple", ["Global", "Sibling", "Internal", "Sibling", "Global", "Global"] },
        { "Shelf", ["Sibling", "Internal", "Global", "Global", "Sibling", "Global"] },
        // A sender without a parent: its children are its siblings.
        { "Shop", ["Internal", "Sibling", "Global", "Global", "Sibling", "Global"] },
        { "Bin", ["Global", "Global", "Global", "Global", "Global", "Internal"] },
    };

    [Theory]
    [MemberData(nameof(Scopes))]
    public void Every_object_receives_every_event_in_scene_order_with_the_scope_of_its_relation_to_the_sender(string sender, string[] scopes)
    {
        var game = StartAisle(FamilyObjects);
        Journal.Clear();

        // The event claims to come from someone, which is no object of the scene. The scope
        // follows from the object whose component broadcasts, not from the sender id in the event.
        Component<EventProbe>(game, sender).BroadcastEvent(new BaseSenderEv("someone", "Ring"));

        string[] order = ["Shop", "Shelf", "Apple", "Pear", "Counter", "Bin"];
        // Zip stops at the shorter list, so a row with a scope too few would give fewer expected
        // lines than the six deliveries and fail.
        Assert.Equal(order.Zip(scopes, (name, scope) => $"{name}.p <- Ring {scope}"), Journal.Entries);
    }

    [Fact]
    public void A_parent_set_at_run_time_changes_the_scope_of_later_events()
    {
        var game = StartAisle(FamilyObjects);
        // Until now Bin is Global to Apple, as in the last column of the table above. With Shelf
        // as its parent it shares Apple's parent and becomes a sibling.
        game.GetObjectById("Bin")!.SetParent(game.GetObjectById("Shelf"));
        Journal.Clear();

        Component<EventProbe>(game, "Apple").BroadcastEvent(new BaseSenderEv("apple", "Ring"));

        // Bin is still the last to be told: a new parent changes the scope, not the place in the
        // scene order.
        Assert.Equal("Bin.p <- Ring Sibling", Journal.Entries[^1]);
    }

    [Fact]
    public void An_event_sent_while_handling_another_reaches_every_object_before_the_first_goes_on()
    {
        // A chain of replies: Bin sends E, One.a answers with F, and Two.a answers F with G.
        var game = StartAisle("""
            { "name": "One", "components": [ { "type": "PtdObject" },
                { "type": "EventProbe", "Label": "a", "Receivers": [ { "m_type": "Global", "m_eventId": "E", "m_senderId": "bin" } ],
                  "HasReply": true, "Reply": { "m_senderId": "one", "m_eventId": "F" } },
                { "type": "EventProbe", "Label": "b" } ] },
            { "name": "Two", "components": [ { "type": "PtdObject" },
                { "type": "EventProbe", "Label": "a", "Receivers": [ { "m_type": "Global", "m_eventId": "F", "m_senderId": "one" } ],
                  "HasReply": true, "Reply": { "m_senderId": "two", "m_eventId": "G" } } ] },
            { "name": "Bin", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "a" } ] }
            """);
        var trace = TraceOfSending(game, "Bin", new BaseSenderEv("bin", "E"));

        // The indentation shows the nesting. G reaches all four probes before F goes on to Bin,
        // and F is finished before One.b hears of E. Senders receive their own events too, with
        // the Internal scope.
        Assert.Equal(
            ["One.a <- E Global", "One.a reacts to E",
                "One.a <- F Internal", "One.b <- F Internal",
                "Two.a <- F Global", "Two.a reacts to F",
                    "One.a <- G Global", "One.b <- G Global", "Two.a <- G Internal", "Bin.a <- G Global",
                "Bin.a <- F Global",
             "One.b <- E Global", "Two.a <- E Global", "Bin.a <- E Internal"],
            Journal.Entries);
        // SENDING is traced before an event is delivered and RECEIVED after the reaction has
        // returned, so the RECEIVED lines come innermost first, F before E. Probes that were
        // handed an event without reacting leave no RECEIVED line.
        Assert.Equal(
            ["PTD SENDING Event ID = E, Sender ID = bin, by PTDOBJECT with ID : Bin",
             "PTD SENDING Event ID = F, Sender ID = one, by PTDOBJECT with ID : One",
             "PTD SENDING Event ID = G, Sender ID = two, by PTDOBJECT with ID : Two",
             "PTD RECEIVED Event ID = F, Sender ID = one, by PTDOBJECT = Two (EventProbe)",
             "PTD RECEIVED Event ID = E, Sender ID = bin, by PTDOBJECT = One (EventProbe)"],
            trace);
    }

    [Fact]
    public void A_trace_listener_hears_the_events_of_its_own_host_only()
    {
        var game = StartAisle(FamilyObjects);
        // A second host in the same process: if listeners were shared between hosts, the line for
        // Apple's event would turn up in its list as well.
        using var other = new TestHost().WithFramework();
        var mine = new List<string>();
        var theirs = new List<string>();
        Debugger.Listen(m_stage.Host, (_, line) => mine.Add(line));
        Debugger.Listen(other.Host, (_, line) => theirs.Add(line));

        Component<EventProbe>(game, "Apple").BroadcastEvent(new BaseSenderEv("apple", "Ring"));

        // The listener gets the tag separately, so the PTD prefix is missing here. No probe of
        // this family has a receiver, hence no RECEIVED line.
        Assert.Equal(["SENDING Event ID = Ring, Sender ID = apple, by PTDOBJECT with ID : Apple"], mine);
        Assert.Empty(theirs);
    }

    [Fact]
    public void An_event_without_ids_is_dropped_by_the_component_and_by_the_game_controller()
    {
        var game = StartAisle(FamilyObjects);
        var trace = new List<string>();
        Debugger.Listen(m_stage.Host, (_, line) => trace.Add(line));
        Journal.Clear();

        Component<EventProbe>(game, "Apple").BroadcastEvent(new BaseSenderEv());
        // Calls the controller directly, so the component's own check is passed by and the
        // controller has to drop the event itself. Neither attempt may leave even a SENDING line.
        game.BroadcastEvent(game.GetObjectById("Apple")!, new BaseSenderEv("", ""));

        Assert.Empty(Journal.Entries);
        Assert.Empty(trace);
    }

    [Fact]
    public void A_component_that_fails_on_an_event_is_logged_and_the_event_still_reaches_the_rest()
    {
        var game = StartAisle("""
            { "name": "One", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "a", "ThrowOn": "Ring" }, { "type": "EventProbe", "Label": "b" } ] },
            { "name": "Two", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "a" } ] }
            """);
        Journal.Clear();

        Component<EventProbe>(game, "Two").BroadcastEvent(new BaseSenderEv("two", "Ring"));

        // One.a fails without a line of its own. One.b on the same object and Two.a on the next
        // are still served, so a failure ends one delivery and not the round.
        Assert.Equal(["One.b <- Ring Global", "Two.a <- Ring Internal"], Journal.Entries);
        var error = Assert.Single(m_stage.Lines(LogLevel.Error));
        // Just the start is compared, because the rest of the text depends on how the exception is
        // printed. Object, component type, method and both event ids have to be in it.
        Assert.StartsWith("One (EventProbe) of ptd object One failed in OnReceiveEvent of Event ID = Ring, Sender ID = two: System.InvalidOperationException: probe fails on Ring", error);
    }
    /// <summary>
    /// Columns: comparison, pattern, event id, and whether the event is handed over. Match and
    /// NotEqual disregard case, so drop matches Drop, and x and X do not count as different.
    /// StartsWith regards it, so drop does not fit Drop_1.
    /// </summary>
    public static TheoryData<string, string, string, bool> EventIdTests => new()
    {
        { "Match", "drop", "Drop", true },
        { "Match", "Drop", "Drip", false },
        { "Match", "", "Drop", false },
        { "StartsWith", "Drop", "Drop_1", true },
        { "StartsWith", "drop", "Drop_1", false },
        { "Contain", "op_", "Drop_1", true },
        { "EndsWith", "_1", "Drop_1", true },
        { "EndsWith", "_2", "Drop_1", false },
        { "NotEqual", "x", "y", true },
        { "NotEqual", "x", "X", false },
    };

    [Theory]
    [MemberData(nameof(EventIdTests))]
    public void A_component_that_lists_its_receivers_is_handed_only_events_whose_id_one_of_them_matches_in_its_place_in_the_order(
        string comparison, string pattern, string eventId, bool handed)
    {
        // The pattern listens in the internal scope only, so it is handed the event but does not react to it.
        var game = StartAisle($$"""
            { "name": "One", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "a" },
                { "type": "EventProbe", "Label": "b", "ListsReceivers": true,
                  "Receivers": [ { "m_type": "Internal", "m_eventId": "{{pattern}}", "m_compareEvType": "{{comparison}}" } ] } ] },
            { "name": "Two", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "a" } ] }
            """);
        Journal.Clear();

        Component<EventProbe>(game, "Two").BroadcastEvent(new BaseSenderEv("two", eventId));

        // One.a lists no receivers and gets the event in either case, which shows that the event
        // was sent. When b is handed it too, its line stands between One.a and Two.a and not after
        // them.
        string[] expected = handed
            ? [$"One.a <- {eventId} Global", $"One.b <- {eventId} Global", $"Two.a <- {eventId} Internal"]
            : [$"One.a <- {eventId} Global", $"Two.a <- {eventId} Internal"];
        Assert.Equal(expected, Journal.Entries);
    }

    [Fact]
    public void An_inactive_component_that_lists_its_receivers_is_handed_the_events_of_its_activators()
    {
        var game = StartAisle("""
            { "name": "One", "components": [ { "type": "PtdObject" },
                { "type": "EventProbe", "Label": "a", "ListsReceivers": true, "m_isInactive": true,
                  "m_activateEvs": [ { "m_type": "Global", "m_eventId": "Wake", "m_senderId": "two", "m_flag": true } ],
                  "Receivers": [ { "m_type": "Global", "m_eventId": "Ring", "m_senderId": "two" } ] } ] },
            { "name": "Two", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "a", "ListsReceivers": true } ] }
            """);
        var two = Component<EventProbe>(game, "Two");
        Journal.Clear();

        // The first Ring is handed over because its id matches a receiver, but the inactive probe
        // does not react. Other matches nothing and is not handed over, Wake matches the activator
        // and makes the probe active, and the second Ring gets a reaction.
        two.BroadcastEvent(new BaseSenderEv("two", "Ring"));
        two.BroadcastEvent(new BaseSenderEv("two", "Other"));
        two.BroadcastEvent(new BaseSenderEv("two", "Wake"));
        two.BroadcastEvent(new BaseSenderEv("two", "Ring"));

        // Two has no line at all: it lists no receivers, so it is not even handed the events it
        // sends itself.
        Assert.Equal(["One.a <- Ring Global", "One.a <- Wake Global", "One.a <- Ring Global", "One.a reacts to Ring"], Journal.Entries);
        Assert.True(Component<EventProbe>(game, "One").IsActive);
    }

    [Fact]
    public void An_event_sent_while_handling_another_among_listing_components_still_reaches_them_before_the_first_goes_on()
    {
        // Enough objects in between that Bin comes well after the first few dozen components the routing handles together.
        var fillers = string.Join(", ", Enumerable.Range(0, 70).Select(i =>
            $$"""{ "name": "Filler{{i}}", "components": [ { "type": "PtdObject" }, { "type": "EventProbe", "Label": "a", "ListsReceivers": true } ] }"""));
        var game = StartAisle($$$"""
            { "name": "One", "components": [ { "type": "PtdObject" },
                { "type": "EventProbe", "Label": "a", "ListsReceivers": true, "Receivers": [ { "m_type": "Global", "m_eventId": "E", "m_senderId": "bin" } ],
                  "HasReply": true, "Reply": { "m_senderId": "one", "m_eventId": "F" } },
                { "type": "EventProbe", "Label": "b", "ListsReceivers": true } ] },
            { "name": "Two", "components": [ { "type": "PtdObject" },
                { "type": "EventProbe", "Label": "a", "ListsReceivers": true, "Receivers": [ { "m_type": "Global", "m_eventId": "F", "m_senderId": "one" } ],
                  "HasReply": true, "Reply": { "m_senderId": "two", "m_eventId": "G" } } ] },
            {{{fillers}}},
            { "name": "Bin", "components": [ { "type": "PtdObject" },
                { "type": "EventProbe", "Label": "a", "ListsReceivers": true, "Receivers": [ { "m_type": "Internal", "m_eventId": "E" }, { "m_type": "Global", "m_eventId": "G", "m_senderId": "two" } ] } ] }
            """);
        var trace = TraceOfSending(game, "Bin", new BaseSenderEv("bin", "E"));

        // Bin hears G before its own E, although E was sent first: E is still waiting at One while
        // F and G run to their end. One.b has no receivers and is left out.
        Assert.Equal(
            ["One.a <- E Global", "One.a reacts to E",
                "Two.a <- F Global", "Two.a reacts to F",
                    "Bin.a <- G Global", "Bin.a reacts to G",
             "Bin.a <- E Internal", "Bin.a reacts to E"],
            Journal.Entries);
        // As E is passed on to Bin after One's reaction has returned, its two RECEIVED lines come
        // last, One before Bin, behind those of G and F.
        Assert.Equal(
            ["PTD SENDING Event ID = E, Sender ID = bin, by PTDOBJECT with ID : Bin",
             "PTD SENDING Event ID = F, Sender ID = one, by PTDOBJECT with ID : One",
             "PTD SENDING Event ID = G, Sender ID = two, by PTDOBJECT with ID : Two",
             "PTD RECEIVED Event ID = G, Sender ID = two, by PTDOBJECT = Bin (EventProbe)",
             "PTD RECEIVED Event ID = F, Sender ID = one, by PTDOBJECT = Two (EventProbe)",
             "PTD RECEIVED Event ID = E, Sender ID = bin, by PTDOBJECT = One (EventProbe)",
             "PTD RECEIVED Event ID = E, Sender ID = bin, by PTDOBJECT = Bin (EventProbe)"],
            trace);
    }
    /// <summary>The trace lines, tag first, of one event the probe of <paramref name="sender"/> sends, with the journal cleared before it.</summary>
    List<string> TraceOfSending(PtdGameController game, string sender, BaseSenderEv ev)
    {
        var trace = new List<string>();
        // Listening starts after the scene is up, so the trace begins with the event sent below.
        Debugger.Listen(m_stage.Host, (tag, line) => trace.Add($"{tag} {line}"));
        Journal.Clear();
        Component<EventProbe>(game, sender).BroadcastEvent(ev);
        // The list is complete here, replies included, because the broadcast returns after the
        // nested events have been delivered.
        return trace;
    }
}
