using System.Numerics;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdPressableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdPressableTests()
    {
        Journal.Clear();
        // Frames of a sixteenth of a second, exact in floats: a hold of 0.5 s has run out on its ninth frame.
        m_scene.Backend.FrameTime = 0.0625f;
    }

    public void Dispose() => m_scene.Dispose();

    /// <summary>A button at the centre whose pressable sends "Down", "Held" (after 0.5 s) and "Up" from "button"; a probe journals what it hears.</summary>
    void StartButton(string fields = "") => m_scene.Start(Item("Button", Vector2.Zero, new Vector2(100, 100), $$"""
        { "type": "PtdPressable", "m_duration": 0.5,
          "m_hasStartPressEv": true, "m_startPressEv": {{Sender("button", "Down")}}, "m_hasReleaseEv": true, "m_releaseEv": {{Sender("button", "Up")}},
          "m_hasExceedEv": true, "m_exceedDurationEv": {{Sender("button", "Held")}} {{fields}} }, {{Probe()}}
        """));

    /// <summary>Presses for the given numbers of frames each, with a frame up between presses.</summary>
    void Press(params int[] frames)
    {
        var button = m_scene.Screen(Vector2.Zero);
        foreach (var held in frames)
            m_scene.Backend.Press(button).Wait(held - 1).Release();
        m_scene.Run();
    }

    int HeldCount => Journal.Entries.Count(e => e == "Button <- Held Internal");

    [Fact]
    public void A_press_sends_down_then_held_once_the_hold_time_has_passed_then_up()
    {
        StartButton();

        Press(9);

        Assert.Equal(["Button <- Down Internal", "Button <- Held Internal", "Button <- Up Internal"], Journal.Entries);
    }

    // Each press of n frames holds n sixteenths of a second; a hold of 0.5 s runs out on the ninth.
    [Theory]
    [InlineData(false, false, new[] { 8 }, 0)]
    [InlineData(false, false, new[] { 28 }, 3)]
    [InlineData(false, false, new[] { 5, 5 }, 0)]
    [InlineData(false, true, new[] { 28 }, 3)]
    [InlineData(true, false, new[] { 5, 5 }, 1)]
    [InlineData(true, false, new[] { 5, 5, 30 }, 1)]
    [InlineData(true, true, new[] { 5, 5, 8 }, 2)]
    [InlineData(true, true, new[] { 28 }, 3)]
    public void The_hold_event_fires_each_hold_time_and_an_additive_hold_adds_up_over_presses_and_fires_once_unless_renewed(
        bool additive, bool renew, int[] presses, int held)
    {
        StartButton($$""", "m_isAdditive": {{(additive ? "true" : "false")}}, "m_isResetCounter": {{(renew ? "true" : "false")}}""");

        Press(presses);

        Assert.Equal(held, HeldCount);
    }

    [Fact]
    public void An_additive_hold_fires_during_the_press_that_completes_it()
    {
        StartButton(""", "m_isAdditive": true""");
        var button = m_scene.Screen(Vector2.Zero);
        m_scene.Backend.Press(button).Wait(4).Release().Press(button).Wait(2);
        m_scene.RunScript();
        Assert.Equal(0, HeldCount);

        m_scene.Step();

        Assert.Equal(1, HeldCount);
    }

    [Fact]
    public void An_inactive_pressable_sends_nothing()
    {
        StartButton(""", "m_isInactive": true""");

        Press(20);

        Assert.Empty(Journal.Entries);
    }
}
