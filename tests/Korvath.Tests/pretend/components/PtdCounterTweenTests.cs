using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdCounterTweenTests : IDisposable
{
    // The tweens take a tenth of a second: 6 frames; 10 frames see one through.
    const int TweenFrames = 10;

    static readonly string[] s_ids = ["a", "b", "c"];

    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>An object with the tweens a, b and c whose counter tween plays <paramref name="tweenIds"/> in turn at "Bump" from the watcher.</summary>
    DragScene StartBumper(string tweenIds)
    {
        var tweens = string.Join(", ", s_ids.Select(id => $$"""
            { "type": "TweenScale", "m_tweenData": { "m_id": "{{id}}" }, "m_type": "UiRect",
              "m_scaleData": [ { "m_scale": [2, 2], "m_tween": { "m_timeData": { "m_duration": { "m_min": 0.1, "m_max": 0.1 } } } } ] }
            """));
        var counter = $$"""{ "type": "PtdCounterTween", "m_tweenEvs": [ {{Receiver("Global", "Bump", "watcher")}} ], "m_tweenIds": {{tweenIds}} }""";
        return m_scene.Start($"{Item("Bumper", new Vector2(0, 300), new Vector2(100, 100), $"{tweens}, {counter}")}, {Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}", audio: false);
    }

    /// <summary>Bumps <paramref name="times"/> times, a tween apart, and notes which tweens play after each bump.</summary>
    List<string> Bump(int times)
    {
        var played = new List<string>();
        var tweener = m_scene.Object("Bumper").Tweener;
        for (var i = 0; i < times; i++)
        {
            m_scene.Component<ContactProbe>("Watcher").BroadcastEvent(new BaseSenderEv("watcher", "Bump"));
            played.Add(string.Concat(s_ids.Where(tweener.IsTweenPlaying)));
            m_scene.Step(TweenFrames);
        }
        return played;
    }

    [Theory]
    [InlineData("""["a", "b", "c"]""", 4, "a b c a")]
    [InlineData("""["c"]""", 2, "c c")]
    [InlineData("""["b", "tw_none", "a"]""", 4, "b  a b")]
    public void Each_event_plays_the_next_tween_and_the_last_wraps_to_the_first(string tweenIds, int bumps, string played)
    {
        StartBumper(tweenIds);

        Assert.Equal(played, string.Join(' ', Bump(bumps)));
    }

    [Fact]
    public void A_counter_tween_without_ids_is_logged_once_and_its_events_play_nothing()
    {
        StartBumper("[]");

        Assert.Equal(" ", string.Join(' ', Bump(2)));
        Assert.Equal(["counter tween /Canvas/Main/Bumper of ptd object Bumper has no tween ids; its events play nothing"], m_scene.Warnings);
        Assert.Empty(m_scene.Errors);
    }
}
