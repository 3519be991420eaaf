/*
 * Checks that PtdSystem lets a scene open while no condition is set, that a set
 * OpenSceneConditions delegate then decides by scene id, and that ad consent reads as active.
 */
using Korvath.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class PtdSystemTests
{
    [Fact]
    public void Every_scene_may_open_until_a_condition_is_set_and_then_the_condition_decides()
    {
        var system = new PtdSystem();
        Assert.True(system.CanOpenScene("Cashier"));

        system.OpenSceneConditions = id => id.StartsWith("Aisle", StringComparison.Ordinal);

        Assert.True(system.CanOpenScene("Aisle2"));
        Assert.False(system.CanOpenScene("Cashier"));
        Assert.True(system.AdConsentActive);
    }
}
