/*
 * Plays a chain of up to three step objects through a PtdSequential stepper and checks which step
 * is current, which are on show and when the end is announced. StartSteps builds the scene; after
 * that Next broadcasts from the watcher and m_scene.Step lets frames pass, so each test decides
 * whether an event falls during a tween or after it. Results are read back from the stepper, from
 * the active state of the step nodes and from the events the watcher's probe has heard. StartSteps
 * has to run before any of the helper properties is read.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdSequentialTests : IDisposable
{
    // A quarter of a second each way: 15 frames; 20 frames see a tween through.
    const int TweenFrames = 20;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no scene carries over to the
    /// next.
    /// </summary>
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>Three steps, each with the tweens "in" and "out"; the stepper moves on at "Next" from the watcher and sends "Done" after the last.</summary>
    DragScene StartSteps(string sequences = """["#one", "#two", "#three"]""", string startTweenId = "in", int count = 3)
    {
        string[] names = ["One", "Two", "Three"];
        // The steps stand at x = -300, 0 and 300. With a count below three the later objects do
        // not exist, so the sequences passed in must refer only to those that are kept.
        var steps = string.Join(", ", names.Take(count).Select((name, i) => Item(name, new Vector2(-300 + 300 * i, 0), new Vector2(100, 100), $"{Tween("in")}, {Tween("out")}")));
        var stepper = $$"""
            { "type": "PtdSequential", "m_sequences": {{sequences}}, "m_startTweenId": "{{startTweenId}}", "m_doneTweenId": "out",
              "m_sequenceEvs": [ {{Receiver("Global", "Next", "watcher")}} ], "m_hasDoneEv": true, "m_onDoneEv": {{Sender("stepper", "Done")}} }
            """;
        // The watcher comes last, so it hears only what is sent once every object is ready.
        return m_scene.Start($"{steps}, {Item("Stepper", new Vector2(0, 300), new Vector2(100, 100), stepper)}, {Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
    }

    static string Tween(string id) => $$"""
        { "type": "TweenScale", "m_tweenData": { "m_id": "{{id}}" }, "m_type": "UiRect",
          "m_scaleData": [ { "m_scale": [1, 1], "m_tween": { "m_timeData": { "m_duration": { "m_min": 0.25, "m_max": 0.25 } } } } ] }
        """;

    PtdSequential Stepper => m_scene.Component<PtdSequential>("Stepper");

    ContactProbe Watcher => m_scene.Component<ContactProbe>("Watcher");

    void Next() => Watcher.BroadcastEvent(new BaseSenderEv("watcher", "Next"));

    /// <summary>
    /// Keeps the sender of each "Done" heard, so comparing with a single "stepper" checks both who
    /// sent it and that it went out once.
    /// </summary>
    List<string> Done => [.. Watcher.Heard.Where(ev => ev.m_eventId == "Done").Select(ev => ev.m_senderId)];

    /// <summary>
    /// Looks up all three steps whatever count the scene was started with, so it is for scenes of
    /// three.
    /// </summary>
    bool[] Shown => [.. new[] { "One", "Two", "Three" }.Select(id => m_scene.Object(id).Node.ActiveSelf)];

    [Fact]
    public void The_first_step_comes_in_at_the_start_and_the_others_are_hidden()
    {
        StartSteps();

        Assert.Equal([true, false, false], Shown);
        Assert.Same(m_scene.Object("One"), Stepper.Current);
        Assert.True(Stepper.IsPlaying);
    }

    /// <summary>
    /// The first wait lets "One" finish coming in, or both events would be dropped. The first event
    /// then starts "One" going out and "Two" coming in, and the second meets "Two" in mid-tween and
    /// is ignored.
    /// </summary>
    [Fact]
    public void Two_quick_events_move_on_once_and_the_step_that_went_out_is_hidden_when_its_tween_ends()
    {
        StartSteps();
        m_scene.Step(TweenFrames);

        Next();
        Next();

        Assert.Same(m_scene.Object("Two"), Stepper.Current);
        Assert.Equal([true, true, false], Shown);
        m_scene.Step(TweenFrames);
        Assert.Equal([false, true, false], Shown);
    }

    /// <summary>
    /// The event comes before a single frame has passed. "One" is still current 20 frames later,
    /// which rules out a queue; the next event then moves on as usual.
    /// </summary>
    [Fact]
    public void An_event_while_a_step_is_still_coming_in_is_dropped_not_kept()
    {
        StartSteps();

        Next();
        m_scene.Step(TweenFrames);

        Assert.Same(m_scene.Object("One"), Stepper.Current);
        Next();
        Assert.Same(m_scene.Object("Two"), Stepper.Current);
    }

    /// <summary>
    /// "Three" becomes current at the second event, but "Done" waits for its tween to end. One more
    /// event past the last step neither repeats "Done" nor hides "Three".
    /// </summary>
    [Fact]
    public void The_done_event_goes_out_once_the_last_step_has_come_in_and_later_events_leave_it_on_show()
    {
        StartSteps();
        m_scene.Step(TweenFrames);
        Next();
        m_scene.Step(TweenFrames);

        Next();
        Assert.Empty(Done);
        m_scene.Step(TweenFrames);
        Assert.Equal(["stepper"], Done);

        Next();
        m_scene.Step(TweenFrames);
        Assert.Equal(["stepper"], Done);
        Assert.Equal([false, false, true], Shown);
    }

    /// <summary>
    /// Covers both an empty tween id and one that no tween carries. With three steps the loop sends
    /// two events; with one step it sends none, and a single frame after the start is enough for
    /// "Done".
    /// </summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(3, "tw_none")]
    [InlineData(1, "tw_none")]
    public void Steps_without_a_start_tween_count_as_in_at_once_so_the_done_event_still_goes_out(int count, string startTweenId)
    {
        StartSteps(count == 1 ? """["#one"]""" : """["#one", "#two", "#three"]""", startTweenId, count);

        for (var i = 1; i < count; i++)
        {
            m_scene.Step(TweenFrames);
            Next();
        }
        m_scene.Step();

        Assert.Equal(["stepper"], Done);
        Assert.Same(m_scene.Object(count == 1 ? "One" : "Three"), Stepper.Current);
    }

    /// <summary>
    /// The empty entry has index 1, counted from zero as in the warning, so one event leads from
    /// index 0 straight to "Two" at index 2.
    /// </summary>
    [Fact]
    public void An_empty_step_is_logged_and_skipped()
    {
        StartSteps("""["#one", null, "#two"]""", count: 2);
        m_scene.Step(TweenFrames);

        Next();

        Assert.Equal(["sequential /Canvas/Main/Stepper of ptd object Stepper: step 1 is empty and is skipped"], m_scene.Warnings);
        Assert.Same(m_scene.Object("Two"), Stepper.Current);
    }
}
