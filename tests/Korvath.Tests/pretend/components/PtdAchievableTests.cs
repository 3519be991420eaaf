/*
 * Plays the path from events to an unlocked gift: the watcher broadcasts, the task turns matching
 * events into achievements, and the prize shows itself once its gift's achievements are all in.
 * StartPrize has to run first in each test, because the helpers below it look up nodes of the
 * started scene. The watcher is both sender and listener, so its record of heard events also tells
 * how often the prize announced its unlocking.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

/// <summary>The achievement task and the achievable object together, over the engine's achievement system or without one.</summary>
public sealed class PtdAchievableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// "Win" and "Pay" from the watcher achieve "win" and "pay"; the gift "star" needs both and unlocks "Prize",
    /// which then sends "Unlocked". With <paramref name="system"/> the engine has the achievement system.
    /// </summary>
    void StartPrize(bool system = true)
    {
        // The template is written in both cases but takes part only when its name is passed in
        // moreSystems, so the two setups differ in nothing else.
        m_scene.Stage.Write("templates/systems/achievements.json", """
            { "name": "Achievements", "components": [ { "type": "PtdAchievementSystem", "m_gifts": [ { "m_giftId": "star", "m_achievementIds": ["win", "pay"] } ] } ] }
            """);
        var task = $$"""
            { "type": "PtdAchievementTask", "m_shouldAchieveEvs": [
                { "m_type": "Global", "m_eventId": "Win", "m_senderId": "watcher", "m_id": "win" },
                { "m_type": "Global", "m_eventId": "Pay", "m_senderId": "watcher", "m_id": "pay" } ] }
            """;
        var prize = $$"""{ "type": "PtdAchievable", "m_giftId": "star", "m_onUnlockedEv": {{Sender("prize", "Unlocked")}} }""";
        m_scene.Start($$"""
            {{Item("Task", new Vector2(-300, 0), new Vector2(100, 100), task)}},
            {{Item("Prize", new Vector2(0, 300), new Vector2(100, 100), prize)}},
            {{Item("Watcher", new Vector2(0, -300), new Vector2(100, 100), Probe())}}
            """, audio: false, moreSystems: system ? ["systems/achievements"] : []);
    }

    ContactProbe Watcher => m_scene.Component<ContactProbe>("Watcher");

    /// <summary>
    /// The sender id has to equal the m_senderId in the task's patterns, or the event matches
    /// neither of them.
    /// </summary>
    void Send(string eventId) => Watcher.BroadcastEvent(new BaseSenderEv("watcher", eventId));

    int Unlocks => Watcher.Heard.Count(ev => ev.m_eventId == "Unlocked");

    bool PrizeShown => m_scene.Node("/Canvas/Main/Prize").ActiveSelf;

    [Fact]
    public void A_gift_earned_while_the_scene_is_open_shows_the_object_at_once_and_a_later_run_starts_with_it_shown()
    {
        StartPrize();
        Send("Win");
        // Both values are read live, so they are copied here before "Pay" changes them.
        var before = (PrizeShown, Unlocks);

        Send("Pay");
        var earned = (PrizeShown, Unlocks);
        // A repeated event must not unlock again: the count stays at 1 below, and the saved list
        // holds "pay" once.
        Send("Pay");

        Assert.Equal(((false, 0), (true, 1)), (before, earned));
        Assert.Equal(1, Unlocks);
        // In the second run nothing is sent by the test, so the shown prize and its event come
        // from the saved achievements.
        m_scene.Rerun();
        Assert.Equal((true, 1), (PrizeShown, Unlocks));
        Assert.Equal(["win", "pay"], m_scene.Persister.Achievements);
    }

    [Fact]
    public void Without_an_achievement_system_the_task_reports_nothing_and_the_object_stays_hidden_with_warnings()
    {
        StartPrize(system: false);

        Send("Win");
        Send("Pay");

        Assert.False(PrizeShown);
        Assert.Equal(0, Unlocks);
        // The whole list is compared, so an extra warning, or the prize's coming before the
        // task's, fails the test.
        Assert.Equal([
            "achievement task /Canvas/Main/Task of ptd object Task: there is no achievement system; no achievement is reported",
            "achievable /Canvas/Main/Prize of ptd object Prize: there is no achievement system; the object stays hidden",
        ], m_scene.Warnings);
        Assert.Empty(m_scene.Errors);
    }
}
