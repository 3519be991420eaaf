/*
 * Checks that vector equality allows a difference of about 0.0000005 but not 0.0001, and that
 * ClampVec2 limits x and y separately.
 */
using System.Numerics;

namespace Korvath.Tests.Util;

public sealed class Vector2ExtTests
{
    [Fact]
    public void Vectors_compare_within_the_float_tolerance_and_clamp_per_component()
    {
        Assert.True(new Vector2(1, 2).IsEqual(new Vector2(1.0000005f, 2)));
        Assert.False(new Vector2(1, 2).IsEqual(new Vector2(1, 2.0001f)));
        Assert.Equal(new Vector2(0, 5), Vector2Ext.ClampVec2(new Vector2(-3, 9), Vector2.Zero, new Vector2(5, 5)));
    }
}
