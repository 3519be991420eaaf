/*
 * Checks how ButtonReplay joins the polled button state with the changes an event stream gives.
 * Each row of the theory is split into frames, and Frame parses one of them, feeds it to m_replay
 * and spells the output back as letters. The replay carries state from one frame to the next, so
 * the frames must run in order; xUnit builds a new instance for each row, so no row sees another's
 * state.
 */
using System.Numerics;

namespace Stage.Raylib.Tests;

/// <summary>
/// Frames are written "polled:changes": the polled state (d down, u up) and the event stream's changes since the
/// last frame; each frame's output is the states the button went through, the polled one last.
/// </summary>
public sealed class ButtonReplayTests
{
    static readonly Vector2 s_point = new(40, 50);

    readonly ButtonReplay m_replay = new();

    [Theory]
    [InlineData("a click between two polls", "u:du u:", "u duu")]
    [InlineData("a click between two polls, then a press the next poll shows", "u:du d:", "u dud")]
    [InlineData("a press and its release each seen by the poll", "d:d u:u", "d u")]
    [InlineData("three clicks between two polls", "u:dududu u:", "u dududuu")]
    [InlineData("a click and a press between two polls", "d:dud u:u", "d udu")]
    [InlineData("a release and a new press between two polls while held", "d:d d:ud u:u", "d d udu")]
    [InlineData("a click whose press came in just after the poll", "u:d u:u u:", "u u duu")]
    [InlineData("a press that came in just after the poll and is held", "u:d d: u:u", "u d u")]
    [InlineData("a release that came in just after the poll", "d:du u:", "d u")]
    [InlineData("changes the stream gives only after the poll showed them", "d: d:d u: u:u", "d d u u")]
    [InlineData("a press the poll never shows, waited out for one frame", "u:d u: u:u", "u u u")]
    [InlineData("no stream at all", "d: d: u: u:", "d d u u")]
    public void The_states_the_poll_missed_are_put_back_in_order_ending_in_the_polled_one(string situation, string frames, string expected)
    {
        // For "u:du u:" the first frame gives "u" and the second, which has no changes of its own,
        // gives "duu": the click is held back for one frame.
        var output = string.Join(' ', frames.Split(' ').Select(Frame).ToArray());

        Assert.True(output == expected, $"{situation}: {output}, not {expected}");
    }

    [Fact]
    public void Put_back_states_are_where_the_next_poll_puts_the_pointer()
    {
        var output = new List<PointerState>();
        m_replay.Add(new PointerState(0, Vector2.Zero, false), [true, false], output);
        // Dropping the first frame's output leaves only what the second poll brings out. The click
        // came while the pointer was at zero, yet its states are expected at s_point.
        output.Clear();

        m_replay.Add(new PointerState(0, s_point, false), [], output);

        Assert.Equal([new PointerState(0, s_point, true), new PointerState(0, s_point, false), new PointerState(0, s_point, false)], output);
    }

    string Frame(string frame)
    {
        // Index 0 is the polled letter, index 1 the colon and the rest the changes, so "u:" gives
        // an empty array.
        var (polled, changes) = (frame[0] == 'd', frame[2..].Select(c => c == 'd').ToArray());
        var output = new List<PointerState>();
        m_replay.Add(new PointerState(0, s_point, polled), changes, output);
        return string.Concat(output.Select(s => s.IsDown ? 'd' : 'u'));
    }
}
