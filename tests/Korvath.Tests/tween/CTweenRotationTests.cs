/*
 * Checks which way round a rotation tween turns and where a later segment starts, by recording the
 * z angle after each update.
 */
using System.Numerics;
using Korvath.Tween;
using static Korvath.Tests.Tween.TweenProbe;

namespace Korvath.Tests.Tween;

public sealed class CTweenRotationTests
{
    [Theory]
    [InlineData(TweenType.To, 10f)]
    [InlineData(TweenType.By, 20f)]
    public void A_turn_from_350_degrees_goes_through_zero(TweenType type, float value)
    {
        var node = Node();
        node.Rect.LocalRotation = new Vector3(0, 0, 350);
        var tween = new CTweenRotation("turn", TargetType.UiRect, node, [new RotationData(value, new TweenData(type, Easing.Linear, new TimeData(1)))]).Start();
        var angles = new List<float>();

        for (var i = 0; i < 6; i++)
        {
            tween.UpdateTween(0.25f);
            angles.Add(node.Rect.LocalRotation.Z);
        }

        // 350 is taken as -10, so To 10 and By 20 both end at 10 and turn 20 degrees up through
        // zero instead of 340 down.
        Assert.Equal([-10f, -5f, 0f, 5f, 10f, 10f], angles);
    }

    [Fact]
    public void Each_later_segment_starts_from_the_previous_end_taken_below_180()
    {
        var node = Node();
        var tween = new CTweenRotation("turn", TargetType.UiRect, node, [
            new RotationData(270, 1, Easing.Linear),
            new RotationData(30, new TweenData(TweenType.By, Easing.Linear, new TimeData(1))),
        ]).Start();
        var angles = new List<float>();

        for (var i = 0; i < 8; i++)
        {
            tween.UpdateTween(0.5f);
            angles.Add(node.Rect.LocalRotation.Z);
        }

        // The target 270 is used as given, so the first segment climbs through 135. Its end is
        // then taken as -90, the same direction, for the next start, and By 30 leads from there to
        // -60.
        Assert.Equal([0f, 135f, 270f, 270f, -90f, -75f, -60f, -60f], angles);
    }
}
