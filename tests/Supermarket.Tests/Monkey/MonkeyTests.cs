namespace Supermarket.Tests;

/// <summary>Random hands over every shipped scene: nothing throws, nothing logs an error and every save stays usable.</summary>
public sealed class MonkeyTests : IDisposable
{
    const int Events = 600;

    readonly TestHost m_stage = new TestHost().WithShippedGame();

    public MonkeyTests() =>
        // The first start's privacy consent would cover every scene.
        m_stage.WriteData("privacypolicy.txt", """{"m_firstStart":false}""");

    public static TheoryData<string> EveryScene => [.. ShippedSceneChangeTests.Scenes];

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void A_short_monkey_in_the_scene_finds_no_fault(string scene)
    {
        var seed = Array.IndexOf(ShippedSceneChangeTests.Scenes, scene) + 1;

        var report = new Monkey(m_stage.Host, m_stage.Backend, seed).Run(scene, Events);

        Assert.Equal(scene, report.ScenesVisited[0]);
        Assert.True(report.Events >= Events);
        Assert.Empty(report.Faults);
        Assert.Equal(0, report.Exceptions);
        Assert.Empty(report.InvalidSaves);
    }
}
