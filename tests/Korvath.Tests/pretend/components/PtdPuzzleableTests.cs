/*
 * Checks when a puzzle over tappable lamps reports itself solved. StartPuzzle writes the scene as
 * JSON and starts it, Tap presses a point of the canvas, and Solved counts the "Solved" events
 * that the probe beside the puzzle has heard since the start. That count never goes down, so a
 * test reads it between taps to see which tap sent the event.
 */
using System.Numerics;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdPuzzleableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    static readonly Vector2 s_left = new(-300, 0);
    static readonly Vector2 s_right = new(300, 0);

    /// <summary>
    /// Two lamps, each a ring of three taps solved on its second, and a puzzle over the nodes <paramref name="pieces"/>
    /// that sends "Solved"; "Counter" holds a counter, which is no puzzle condition.
    /// </summary>
    void StartPuzzle(string pieces)
    {
        // Index 1 is the solved tap, so one tap from the start solves a lamp (Off to On), a second
        // spoils it (Dim) and a third brings it round to Off.
        static string Lamp(string id) =>
            $$"""{ "type": "PtdTappable", "m_isPuzzleable": true, "m_puzzleableIdx": 1, "m_tapData": [ {{Sender(id, "Off")}}, {{Sender(id, "On")}}, {{Sender(id, "Dim")}} ] }""";
        var puzzle = $$"""{ "type": "PtdPuzzleable", "m_puzzleables": [{{pieces}}], "m_onSolvedEv": {{Sender("puzzle", "Solved")}} }""";
        m_scene.Start($$"""
            {{Item("Lamp1", s_left, new Vector2(200, 200), Lamp("lamp1"))}},
            {{Item("Lamp2", s_right, new Vector2(200, 200), Lamp("lamp2"))}},
            {{Item("Counter", new Vector2(0, -400), new Vector2(50, 50), """{ "type": "PtdCounter" }""")}},
            {{Item("Puzzle", new Vector2(0, 400), new Vector2(100, 100), puzzle + ", " + Probe())}}
            """, audio: false);
    }

    int Solved => m_scene.Component<ContactProbe>("Puzzle").Heard.Count(ev => ev.m_eventId == "Solved");

    void Tap(Vector2 at) => m_scene.Stage.TapAt(m_scene.Screen(at));

    [Fact]
    public void The_puzzle_sends_its_solved_event_once_on_the_first_frame_every_piece_is_solved_and_not_again_when_they_change()
    {
        StartPuzzle("\"#lamp1\", \"#lamp2\"");
        Tap(s_left);
        var halfway = Solved;

        Tap(s_right);
        var solved = Solved;
        // Three taps take the first lamp through Dim and Off back to On, so both lamps are solved
        // a second time and the count must still be 1.
        Tap(s_left);
        Tap(s_left);
        Tap(s_left);

        Assert.Equal((0, 1, 1), (halfway, solved, Solved));
    }

    [Fact]
    public void A_puzzle_without_pieces_is_solved_on_its_first_frame()
    {
        StartPuzzle("");

        Assert.Equal(1, Solved);
    }

    [Fact]
    public void A_piece_that_is_no_puzzle_condition_is_logged_once_and_the_puzzle_is_never_solved()
    {
        StartPuzzle("\"#lamp1\", \"#counter\"");
        Tap(s_left);
        // With the one real lamp solved, further frames give the puzzle the chance to repeat its
        // error or to send the event.
        m_scene.Step(3);

        Assert.Equal(0, Solved);
        Assert.Equal(["puzzle /Canvas/Main/Puzzle of ptd object Puzzle: PtdCounter is no puzzle condition; the puzzle is never solved"], m_scene.Errors);
    }
}
