/*
 * Drives the achievement system of a started engine and checks it through its effects. The
 * constructor clears the static Journal, writes the system templates and two scenes, and starts
 * the host last, because the scene names those templates. Tests then register the scene's
 * GiftJournal as an observer, add achievements, and compare Journal, the saved data file and the
 * system's own answer.
 */
using Korvath.Core;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class PtdAchievementSystemTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public PtdAchievementSystemTests()
    {
        Journal.Clear();
        PlayContent.WriteSystems(m_stage);
        m_stage.Write("templates/systems/achievements.json", """
            { "name": "Achievements", "components": [ { "type": "PtdAchievementSystem", "m_gifts": [
                { "m_giftId": "basket", "m_achievementIds": ["fruit"] },
                { "m_giftId": "crown", "m_achievementIds": ["fruit", "milk"] } ] } ] }
            """);
        m_stage.Scenes("Play", "Other");
        m_stage.Write("scenes/Play.json", """
            { "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/persisters", "systems/ptd", "systems/achievements"] } ] },
                         { "name": "Watcher", "components": [ { "type": "GiftJournal" } ] } ] }
            """);
        m_stage.Write("scenes/Other.json", """{ "nodes": [] }""");
        m_stage.Start();
    }

    public void Dispose() => m_stage.Dispose();

    PtdAchievementSystem System => KorEngine.Of(m_stage.Host)!.GetSystem<PtdAchievementSystem>()!;

    [Fact]
    public void Each_gift_is_obtained_once_when_its_last_achievement_arrives_and_is_saved_at_once()
    {
        System.AddGiftObserver(m_stage.Host.FindBehaviour<GiftJournal>()!);

        // Milk alone completes neither gift. The first fruit completes both, since basket needs
        // fruit and crown needs fruit and milk, and they arrive in template order; the second
        // fruit adds nothing.
        System.AddAchievement("milk");
        System.AddAchievement("fruit");
        System.AddAchievement("fruit");

        Assert.Equal(["gift basket", "gift crown"], Journal.Entries);
        Assert.Contains("\"Achieved\":[\"milk\",\"fruit\"],\"Gifts\":[\"basket\",\"crown\"]", m_stage.ReadData("ptddata.txt"), StringComparison.Ordinal);
        Assert.True(System.HasObtainedGift("crown"));
    }

    [Fact]
    public void An_observer_of_a_scene_that_was_left_is_not_told()
    {
        System.AddGiftObserver(m_stage.Host.FindBehaviour<GiftJournal>()!);
        m_stage.Host.LoadScene("Other");
        // The scene change has to run before the achievement arrives. Other declares no engine, so
        // the last assertion also shows that the system outlives the scene that brought it in.
        m_stage.Step(2);

        System.AddAchievement("fruit");

        Assert.Empty(Journal.Entries);
        Assert.True(System.HasObtainedGift("basket"));
    }
}
