/*
 * Checks the easing curves by number, both through CEasings.GetEasing, which picks a curve by its
 * Easing value, and directly on curve classes such as Bounce, Back and Elastic. Fixed samples pin
 * the shape of each listed curve, and further tests cover the ends, the joins between branches,
 * overshoot and progress outside zero to one. The tests share no state and can run in any order. A
 * comparison without a tolerance means that the exact float result matters.
 */
using Korvath.Tween;

namespace Korvath.Tests.Tween;

public sealed class CEasingsTests
{
    // Expected values worked out independently in double precision from the published curve definitions.
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.5f, 0.8f)]
    [InlineData(Easing.InQuad, 0.0625f, 0.25f, 0.64f)]
    [InlineData(Easing.OutQuad, 0.4375f, 0.75f, 0.96f)]
    [InlineData(Easing.InOutQuad, 0.125f, 0.5f, 0.92f)]
    [InlineData(Easing.InCubic, 0.015625f, 0.125f, 0.512f)]
    [InlineData(Easing.OutCubic, 0.578125f, 0.875f, 0.992f)]
    [InlineData(Easing.InOutCubic, 0.0625f, 0.5f, 0.968f)]
    [InlineData(Easing.InQuart, 0.00390625f, 0.0625f, 0.4096f)]
    [InlineData(Easing.OutQuart, 0.6835938f, 0.9375f, 0.9984f)]
    [InlineData(Easing.InOutQuart, 0.03125f, 0.5f, 0.9872f)]
    [InlineData(Easing.InExpo, 0.005524272f, 0.03125f, 0.25f)]
    [InlineData(Easing.OutExpo, 0.8232233f, 0.96875f, 0.9960938f)]
    [InlineData(Easing.InOutExpo, 0.015625f, 0.5f, 0.9921875f)]
    [InlineData(Easing.InCirc, 0.03175416f, 0.1339746f, 0.4f)]
    [InlineData(Easing.OutCirc, 0.6614378f, 0.8660254f, 0.9797959f)]
    [InlineData(Easing.InOutCirc, 0.0669873f, 0.5f, 0.9582576f)]
    [InlineData(Easing.InQuint, 0.0009765625f, 0.03125f, 0.32768f)]
    [InlineData(Easing.OutQuint, 0.7626953f, 0.96875f, 0.99968f)]
    [InlineData(Easing.InOutQuint, 0.015625f, 0.5f, 0.99488f)]
    [InlineData(Easing.InBounce, 0.02734375f, 0.234375f, 0.6975f)]
    [InlineData(Easing.OutBounce, 0.4726562f, 0.765625f, 0.94f)]
    [InlineData(Easing.InOutBounce, 0.1171875f, 0.5f, 0.88625f)]
    [InlineData(Easing.InBack, -0.06413656f, -0.0876975f, 0.2941978f)]
    [InlineData(Easing.OutBack, 0.8174097f, 1.087697f, 1.046451f)]
    [InlineData(Easing.InOutBack, -0.09968184f, 0.5f, 1.092556f)]
    public void Every_curve_matches_its_published_values(Easing easing, float at25, float at50, float at80)
    {
        // The three samples fall in the first half, on the middle and in the second half, so both
        // branches of the InOut curves are reached. InOutQuad, for example, gives 2 × 0.25² =
        // 0.125 and 1 − 2 × 0.2² = 0.92.
        Assert.Equal(at25, CEasings.GetEasing(0.25f, easing), 0.000002f);
        Assert.Equal(at50, CEasings.GetEasing(0.5f, easing), 0.000002f);
        Assert.Equal(at80, CEasings.GetEasing(0.8f, easing), 0.000002f);
    }

    /// <summary>
    /// Built from the enum itself, so a value added to Easing is tested at both ends without a
    /// change here.
    /// </summary>
    public static TheoryData<Easing> AllEasings => [.. Enum.GetValues<Easing>()];

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Easing easing)
    {
        Assert.Equal(0f, CEasings.GetEasing(0f, easing), 0.000001f);
        Assert.Equal(1f, CEasings.GetEasing(1f, easing), 0.000001f);
    }

    /// <summary>
    /// C# lets any integer be cast to an enum. The values 25 and −1 name no curve and must return
    /// the progress exactly, not throw.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear)]
    [InlineData((Easing)25)]
    [InlineData((Easing)(-1))]
    public void Linear_and_unknown_values_leave_the_progress_unchanged(Easing easing) =>
        Assert.Equal(0.3f, CEasings.GetEasing(0.3f, easing));

    [Fact]
    public void The_exponential_curves_are_pinned_at_their_ends_only()
    {
        Assert.Equal(0f, CEasings.GetEasing(0f, Easing.InExpo));
        // Just above zero the formula 2^(10(t − 1)) applies and gives about 0.00098, so the curve
        // jumps there from its pinned 0.
        Assert.Equal(MathF.Pow(2, -10), CEasings.GetEasing(1e-30f, Easing.InExpo), 0.0000001f);
        // 1e-44 is a float greater than zero but so small that it is treated as zero; the formula
        // would give 2^−10 here.
        Assert.Equal(0f, CEasings.GetEasing(1e-44f, Easing.InExpo));
        // The pin at one also takes in values a hair below it, where the formula would give about
        // 0.99902.
        Assert.Equal(1f, CEasings.GetEasing(0.9999995f, Easing.OutExpo));
        Assert.Equal(0f, CEasings.GetEasing(0f, Easing.InOutExpo));
    }

    [Fact]
    public void Branch_points_take_the_second_branch()
    {
        Assert.Equal(0.5f, Quadratic.InOut(0.5f));
        // 0.36363637 is 1 / 2.75, where the first arc ends at 7.5625 × t² = 1 and the next starts
        // at 0.25 + 0.75 = 1. The joins at 2 / 2.75 and 2.5 / 2.75 below also meet at 1, so a gap
        // between arcs would show.
        Assert.Equal(1f, CEasings.GetEasing(0.36363637f, Easing.OutBounce), 0.000001f);
        Assert.Equal(1f, Bounce.Out(0.72727275f), 0.000001f);
        Assert.Equal(1f, Bounce.Out(0.90909094f), 0.000001f);
        Assert.Equal(Bounce.In(0.3f), CEasings.GetEasing(0.3f, Easing.InBounce));
    }

    [Fact]
    public void Overshooting_curves_leave_zero_to_one()
    {
        // Back.In(0.5) is 0.25 × (2.70158 × 0.5 − 1.70158), about −0.088, and Out mirrors it to
        // about 1.088. Code that uses these curves must accept values outside zero to one.
        Assert.True(Back.In(0.5f) < 0);
        Assert.True(Back.Out(0.5f) > 1);
        Assert.Equal(1.70158f, Back.s);
        Assert.Equal(1.70158f * 1.525f, Back.s2);
    }

    [Fact]
    public void The_curves_no_value_selects_follow_their_formulas()
    {
        Assert.Equal(0.2928932f, Sinusoidal.In(0.5f), 0.000001f);
        Assert.Equal(0.7071068f, Sinusoidal.Out(0.5f), 0.000001f);
        Assert.Equal(0.5f, Sinusoidal.InOut(0.5f), 0.000001f);
        Assert.Equal(0f, Elastic.In(0f));
        Assert.Equal(1f, Elastic.Out(1f));
        // −2^−6.5 × sin(π / 4) = −2^−7, a point where the oscillation is below zero.
        Assert.Equal(-0.0078125f, Elastic.In(0.35f), 0.000001f);
        Assert.Equal(0.9375f, Elastic.Out(0.35f), 0.000001f);
        // InOut is not pinned at zero as In is: it starts at a tiny value other than 0, which the
        // next line limits to 0.001.
        Assert.NotEqual(0f, Elastic.InOut(0f));
        Assert.Equal(0f, Elastic.InOut(0f), 0.001f);
    }

    [Fact]
    public void Circular_curves_outside_zero_to_one_give_no_number()
    {
        // 1 − 1.5² is negative and its square root is NaN, so progress must stay within zero to
        // one for this curve. Quadratic.In does not clamp either, but simply goes on to 2² = 4.
        Assert.True(float.IsNaN(Circular.In(1.5f)));
        Assert.Equal(4f, Quadratic.In(2f));
    }
}
