/*
 * Plays real tweens over detached nodes and checks the exact values shown frame by frame, along
 * with looping, pausing, callbacks, error reports and allocation. Most timing tests build a tween
 * with the TweenProbe helpers, start it, and let RunX record what UpdateTween returned beside the
 * node's x. A segment with a duration spends a frame leaving its delay, then interpolates, then
 * needs one more frame to end, and the expected lists follow from that rhythm. The frame steps are
 * binary fractions wherever intermediate values are compared exactly.
 */
using System.Numerics;
using Korvath.Tween;
using Stage;
using static Korvath.Tests.Tween.TweenProbe;

namespace Korvath.Tests.Tween;

public sealed class CTweenTests
{
    [Fact]
    public void A_move_spends_one_frame_on_its_delay_then_interpolates_and_ends_on_the_frame_after_its_duration()
    {
        var node = Node();
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(10, 20, 1)]).Start();

        // With no delay, frame 1 still only shows the start. Four steps of 0.25 then give 2.5, 5,
        // 7.5 and 10, and the end value is still reported as playing; only frame 6 returns false.
        var frames = RunX(tween, node, 0.25f, 6);

        Assert.Equal([(true, 0f), (true, 2.5f), (true, 5f), (true, 7.5f), (true, 10f), (false, 10f)], frames);
        Assert.Equal(new Vector2(10, 20), node.Rect.AnchoredPosition);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void A_delay_holds_the_start_until_it_has_passed_and_the_frame_that_ends_it_moves_nothing()
    {
        var node = Node(new Vector2(4, 0));
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(8, 0, 0.5f, delay: 0.5f)]).Start();

        // Two frames count off the 0.5 s delay and a third ends it, so 4 is shown three times. The
        // next two frames cover the 0.5 s move from 4 to 8 by way of 6.
        var frames = RunX(tween, node, 0.25f, 6);

        Assert.Equal([(true, 4f), (true, 4f), (true, 4f), (true, 6f), (true, 8f), (false, 8f)], frames);
    }

    [Fact]
    public void A_zero_duration_ends_on_its_first_interpolation_frame()
    {
        var node = Node();
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(10, 0, 0)]).Start();

        // Here the end value and the false come in the same frame, without the extra ending frame
        // that a positive duration has.
        Assert.Equal([(true, 0f), (false, 10f)], RunX(tween, node, 0.1f, 2));
    }

    [Theory]
    [InlineData(Easing.OutBack)]
    [InlineData(Easing.InOutBack)]
    [InlineData(Easing.InBack)]
    public void Overshooting_curves_never_leave_the_start_to_end_interval(Easing ease)
    {
        var node = Node();
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(100, 0, 1, ease: ease)]).Start();

        // One delay frame and twenty steps of 0.05 s cover the move, and 25 frames leave spare
        // ones for rounding. Back curves run past the end, dip below the start, or do both, so the
        // range check holds only if the values are clamped.
        var xs = RunX(tween, node, 0.05f, 25).Select(f => f.X).ToList();

        Assert.All(xs, x => Assert.InRange(x, 0f, 100f));
        Assert.Equal(100f, xs[^1]);
    }

    [Fact]
    public void Restarting_twice_plays_three_passes_each_from_the_start()
    {
        var node = Node();
        // The loop count is the number of repeats after the first pass, so 2 gives three passes.
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(10, 0, 1)], new LoopData(2)).Start();

        // Each pass takes four frames: start, 5, 10, and an ending frame that holds 10. The next
        // pass writes the start again, and the twelfth frame returns false; the thirteenth shows
        // that it stays finished.
        var frames = RunX(tween, node, 0.5f, 13);

        Assert.Equal(
            [(true, 0f), (true, 5f), (true, 10f), (true, 10f),
             (true, 0f), (true, 5f), (true, 10f), (true, 10f),
             (true, 0f), (true, 5f), (true, 10f), (false, 10f), (false, 10f)],
            frames);
    }

    [Fact]
    public void A_yoyo_of_two_segments_plays_them_forwards_then_backwards_and_stops_at_the_first_start()
    {
        var node = Node();
        // One yoyo repeat adds one backward run, which reverses the order of the segments as well
        // as their direction.
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(10, 0, 1), Move(20, 0, 1)], new LoopData(1, Loop.Yoyo)).Start();

        // Four segment plays of four frames make 16: 0 to 10, 10 to 20, 20 to 10, 10 to 0. A
        // turning point shows its value three times, twice from the ending segment and once from
        // the delay frame of the next.
        var frames = RunX(tween, node, 0.5f, 16);

        Assert.Equal([0f, 5f, 10f, 10f, 10f, 15f, 20f, 20f, 20f, 15f, 10f, 10f, 10f, 5f, 0f, 0f], frames.Select(f => f.X));
        Assert.Equal(Enumerable.Repeat(true, 15).Append(false), frames.Select(f => f.Playing));
    }

    [Fact]
    public void An_endless_yoyo_keeps_alternating()
    {
        var node = Node();
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(10, 0, 1)], new LoopData(-1, Loop.Yoyo)).Start();

        var frames = RunX(tween, node, 0.5f, 400);

        Assert.All(frames, f => Assert.True(f.Playing));
        Assert.Equal([0f, 5f, 10f, 10f, 10f, 5f, 0f, 0f, 0f, 5f], frames.Take(10).Select(f => f.X));
        // A forward and a backward run take eight frames together. As 392 is 49 times 8, the last
        // eight frames must equal the first eight; a drift in timing or value would show here.
        Assert.Equal(frames.Take(8).Select(f => f.X), frames.Skip(392).Select(f => f.X));
    }

    [Fact]
    public void A_relative_move_starts_where_the_element_is_and_each_pass_replays_the_same_values()
    {
        var node = Node(new Vector2(5, 5));
        // A By move adds 10 to the current x of 5. The repeat must reuse 5 to 15 and not start
        // again from 15, which would end at 25.
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(10, 0, 1, TweenType.By)], new LoopData(1)).Start();

        var frames = RunX(tween, node, 0.5f, 8);

        Assert.Equal([5f, 10f, 15f, 15f, 5f, 10f, 15f, 15f], frames.Select(f => f.X));
        Assert.Equal(new Vector2(15, 5), node.Rect.AnchoredPosition);
    }

    [Fact]
    public void Fast_forward_applies_the_last_end_without_the_callback_and_does_nothing_when_idle()
    {
        var node = Node();
        var calls = 0;
        var tween = new CTweenMove("move", TargetType.UiRect, node, [Move(10, 0, 1), Move(30, 0, 1)]).SetCompleteCallback(() => calls++);

        // Before Start this must leave x at 0. The same call on the running tween skips the rest
        // of both segments and lands on 30.
        tween.FastForward();
        Assert.Equal(0f, node.Rect.AnchoredPosition.X);
        tween.Start();
        tween.UpdateTween(0.5f);
        tween.FastForward();

        Assert.Equal(30f, node.Rect.AnchoredPosition.X);
        Assert.False(tween.IsPlaying);
        // A caller that fast-forwards cannot rely on the completion callback for its follow-up
        // work.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_tween_that_never_played_reports_false_and_runs_its_callback_on_every_update()
    {
        var calls = 0;
        var tween = new CTweenMove("move", TargetType.UiRect, Node(), [Move(10, 0, 1)]).SetCompleteCallback(() => calls++);

        // The callback is tied to an update that finds nothing playing, not to a single
        // completion, so whoever updates an idle tween gets it on each call.
        Assert.False(tween.UpdateTween(0.1f));
        Assert.False(tween.UpdateTween(0.1f));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void The_callback_runs_once_the_play_has_ended()
    {
        var calls = 0;
        var tween = new CTweenMove("move", TargetType.UiRect, Node(), [Move(10, 0, 0.5f)]).Start().SetCompleteCallback(() => calls++);

        // The tuple is filled left to right, so each count is read after its own update. Delay,
        // half and end frames leave it at 0; the fourth update returns false and raises it to 1.
        var results = Enumerable.Range(0, 4).Select(_ => (tween.UpdateTween(0.25f), calls)).ToList();

        Assert.Equal([(true, 0), (true, 0), (true, 0), (false, 1)], results);
    }

    [Fact]
    public void A_paused_tween_reports_true_and_stays_until_resumed()
    {
        var node = Node();
        var target = new TargetUiRect(node.Rect);
        // This constructor takes the motion itself and needs no Play or Start: the next update is
        // already the delay frame and the one after it shows 5.
        var tween = new CTween<TweenMoveData>(target, new TweenLerpData(Vector2.Zero, new Vector2(10, 0), 1));
        tween.UpdateTween(0.5f);
        tween.UpdateTween(0.5f);
        tween.Pause();

        // A paused tween returns true, so a caller that waits for false keeps waiting. Fifty
        // seconds go by here without counting.
        for (var i = 0; i < 100; i++)
            Assert.True(tween.UpdateTween(0.5f));
        Assert.Equal(5f, node.Rect.AnchoredPosition.X);
        tween.Resume();
        // The half second left before the pause is all that remains, so one update goes from 5 to
        // 10.
        tween.UpdateTween(0.5f);
        Assert.Equal(10f, node.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void Playing_again_replaces_the_running_play_and_stop_keeps_the_value()
    {
        var node = Node();
        var tween = new CTween<TweenMoveData>(new TargetUiRect(node.Rect), "raw");
        tween.Play(new TweenLerpData(Vector2.Zero, new Vector2(10, 0), 1), new LoopData(0));
        tween.UpdateTween(0.5f);
        tween.UpdateTween(0.5f);

        // The first play stands at 5 here. The new one starts with its own delay frame, so two
        // updates give 100 and then 150, the middle of the new range.
        tween.Play(new TweenLerpData(new Vector2(100, 0), new Vector2(200, 0), 1), new LoopData(0));
        tween.UpdateTween(0.5f);
        tween.UpdateTween(0.5f);
        tween.Stop();

        Assert.Equal(150f, node.Rect.AnchoredPosition.X);
        Assert.False(tween.IsPlaying);
        Assert.Equal([150f, 0f], tween.Values);
        // Values reads from and writes to the target itself, even when the tween has stopped.
        tween.Values = [1f, 2f];
        Assert.Equal(new Vector2(1, 2), node.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_tween_whose_node_lacks_its_element_is_reported_and_completes_at_once()
    {
        using var stage = new TestHost().WithFramework();
        var node = stage.Host.CreateNode("Bare");
        var calls = 0;

        // The node has no Image, so Start leaves the tween idle. The next update returns false and
        // runs the callback, which keeps a caller that waits for completion from hanging.
        var tween = new CTweenFade("fade", TargetType.Image, node, [new FadeData(0, 1, Easing.Linear)]).Start().SetCompleteCallback(() => calls++);

        Assert.False(tween.IsPlaying);
        Assert.False(tween.UpdateTween(0.1f));
        Assert.Equal(1, calls);
        Assert.Equal(["tween fade on /Bare: the node has no Image for a Image target; it will not play"], stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_target_that_cannot_tween_the_kind_is_reported()
    {
        using var stage = new TestHost().WithFramework();
        var node = stage.Host.CreateNode("Label");
        node.AddBehaviour<Text>();

        // Constructing the tween is enough to log the error; nothing here starts or updates it.
        _ = new CTweenMove("move", TargetType.Text, node, [Move(1, 1, 1)]);

        Assert.Equal(["tween move on /Label: a Text target cannot tween TweenMoveData; it will not play"], stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void Where_no_id_is_given_the_node_name_is_the_id()
    {
        // The probe names its node "Mover", which each constructor without an id argument must
        // take over.
        var node = Node();

        Assert.Equal("Mover", new CTweenMove(node, Vector2.One, 1, Easing.Linear, TargetType.UiRect).TweenId);
        Assert.Equal("Mover", new CTweenScale(TargetType.UiRect, node, new ScaleData(Vector2.One, 1, Easing.Linear)).TweenId);
        Assert.Equal("Mover", new CTweenMove(node, Vector2.One, new RangeData(1, 2), Easing.Linear, TargetType.UiRect).TweenId);
    }

    /// <summary>
    /// Each name needs a matching arm in Tween, whose last arm takes whatever is left: a new name
    /// added only here would be tested as a colour tween.
    /// </summary>
    public static TheoryData<string> Kinds => ["move", "scale", "turn", "fade", "tint", "count"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Playing_again_reuses_the_first_play_s_storage_and_allocates_nothing(string kind)
    {
        var tween = Tween(kind);
        // The first play creates the storage, and the second replays a running tween once before
        // measuring, so one-time costs fall outside the measured call.
        tween.Play();
        tween.UpdateTween(0.1f);
        tween.Play();

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // The second reading is taken as an argument, before the assertion itself can allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        tween.Play();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(tween.IsPlaying);
    }

    /// <summary>
    /// Builds one tween of the named kind on a node that carries the element it needs: a Text for
    /// the count, an Image for the rest. It returns the tween unplayed, so that the caller controls
    /// the first Play.
    /// </summary>
    static ITween Tween(string kind)
    {
        var node = Node();
        var time = new TweenData(TweenType.By, Easing.OutQuad, new TimeData(1));
        if (kind == "count")
        {
            node.AddBehaviour<Text>();
            return new CTweenNumber(node, new NumberData(0, 10, Easing.Linear, new TimeData(1)));
        }
        node.AddBehaviour<Image>();
        return kind switch
        {
            "move" => new CTweenMove("move", TargetType.UiRect, node, [Move(10, 0, 1), Move(0, 5, 1, TweenType.By)]),
            "scale" => new CTweenScale("scale", TargetType.Image, node, [new ScaleData(Vector2.One * 2, time)]),
            "turn" => new CTweenRotation("turn", TargetType.UiRect, node, [new RotationData(90, time)]),
            "fade" => new CTweenFade("fade", TargetType.Image, node, [new FadeData(0, time)], shouldFlipOnStart: true),
            _ => new CTweenColor("tint", TargetType.Image, node, [new ColorData(Color.Black, time)]),
        };
    }
}
