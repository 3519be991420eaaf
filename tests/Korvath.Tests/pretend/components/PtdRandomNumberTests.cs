/*
 * Checks the numbered events of a random number component, both the one it sends at start and
 * those it sends in answer to "Roll". StartDice puts the component into a scene with the fields
 * from StartRange or RollRange, and the watcher's probe both broadcasts "Roll" and records what it
 * hears. Heard renders that record as "sender:event", so one string shows who sent an event and
 * which number was appended. The last test calls the static draw directly.
 */
using System.Globalization;
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdRandomNumberTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// The random number sits on the child node "Dice" of the object "Table"; with a start range it numbers its start
    /// event, and "Roll" from the watcher sends "Face" from "dice" numbered from the roll range.
    /// </summary>
    DragScene StartDice(string fields)
    {
        var dice = $$"""{ "type": "PtdRandomNumber", {{fields}} }""";
        // The component's node and its object have different names, so a start event from "Dice"
        // shows that the sender id comes from the node and not from "Table".
        var table = Item("Table", new Vector2(0, 300), new Vector2(100, 100), children: Node("Dice", Vector2.Zero, new Vector2(50, 50), dice));
        return m_scene.Start($"{table}, {Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
    }

    static string StartRange(int min, int max, bool inactive = false) =>
        $$""" "m_randomOnStart": true, "m_minNumber": {{min}}, "m_maxNumber": {{max}}, "m_isInactive": {{(inactive ? "true" : "false")}} """;

    static string RollRange(int min, int max) =>
        $$""" "m_randomNumberEvs": [ { "m_type": "Global", "m_eventId": "Roll", "m_senderId": "watcher", "m_onRandomNumberEv": { "m_senderId": "dice", "m_eventId": "Face", "m_minNumber": {{min}}, "m_maxNumber": {{max}} } } ] """;

    ContactProbe Watcher => m_scene.Component<ContactProbe>("Watcher");

    List<string> Heard => [.. Watcher.Heard.Select(ev => $"{ev.m_senderId}:{ev.m_eventId}")];

    [Theory]
    [InlineData(1, 3, "Dice:ev_startrandom1 Dice:ev_startrandom2 Dice:ev_startrandom3")]
    [InlineData(-2, -2, "Dice:ev_startrandom-2")]
    [InlineData(int.MaxValue, int.MaxValue, "Dice:ev_startrandom2147483647")]
    [InlineData(int.MinValue, int.MinValue, "Dice:ev_startrandom-2147483648")]
    public void The_start_event_goes_out_once_from_the_components_node_numbered_from_the_start_range(int min, int max, string allowed)
    {
        StartDice(StartRange(min, max));

        var heard = Assert.Single(Heard);
        Assert.Contains(heard, allowed.Split(' '));
        Assert.Empty(m_scene.Warnings);
    }

    [Fact]
    public void An_inactive_component_sends_no_start_event()
    {
        StartDice(StartRange(1, 3, inactive: true));

        Assert.Empty(Heard);
    }

    [Fact]
    public void A_matching_event_sends_the_templates_ids_numbered_from_its_range()
    {
        StartDice(RollRange(4, 6));

        // With three equally likely faces, the chance that 64 rolls miss one of them is about 2 in
        // 10^11, so a lost end of the range shows up.
        for (var i = 0; i < 64; i++)
            Watcher.BroadcastEvent(new BaseSenderEv("watcher", "Roll"));

        Assert.Equal(["dice:Face4", "dice:Face5", "dice:Face6"], Heard.Where(ev => ev.StartsWith("dice:", StringComparison.Ordinal)).Distinct().Order());
    }

    [Theory]
    [InlineData(true, "random number /Canvas/Main/Table/Dice of ptd object Table: start range runs from 3 down to 1; it is drawn from 1 to 3")]
    [InlineData(false, "random number /Canvas/Main/Table/Dice of ptd object Table: range of Face runs from 3 down to 1; it is drawn from 1 to 3")]
    public void A_range_written_highest_first_is_logged_and_drawn_the_right_way_round(bool atStart, string warning)
    {
        StartDice(atStart ? StartRange(3, 1) : RollRange(3, 1));
        // A scene with a start range has no roll entry, so this event matters to the roll case
        // alone; either way one draw is made and one warning expected.
        Watcher.BroadcastEvent(new BaseSenderEv("watcher", "Roll"));

        Assert.Equal([warning], m_scene.Warnings);
        var prefix = atStart ? "Dice:ev_startrandom" : "dice:Face";
        var numbered = Assert.Single(Heard, ev => ev.StartsWith(prefix, StringComparison.Ordinal));
        // What follows the prefix is the number, so "dice:Face2" parses to 2.
        Assert.InRange(int.Parse(numbered[prefix.Length..], CultureInfo.InvariantCulture), 1, 3);
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue, int.MinValue, int.MinValue)]
    [InlineData(int.MinValue, int.MaxValue, int.MinValue, int.MaxValue)]
    [InlineData(5, 2, 2, 5)]
    public void A_draw_includes_both_ends_up_to_the_largest_integers(int min, int max, int low, int high)
    {
        // An exclusive upper bound of max + 1 would overflow at int.MaxValue, and the full range
        // holds 2^32 values, more than an int can count. The pair 5 and 2 must be drawn as 2 to 5.
        Assert.InRange(PtdRandomNumber.GetRandom(min, max), low, high);
    }
}
