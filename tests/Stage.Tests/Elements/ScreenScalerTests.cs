/*
 * Checks how ScreenScaler turns a screen size into one scale factor against a 1920 x 1080
 * reference, by blending the width and height ratios or taking the smaller (Expand) or larger
 * (Shrink).
 */
using System.Numerics;

namespace Stage.Tests.Elements;

public sealed class ScreenScalerTests
{
    /// <summary>
    /// The blend is geometric: 3840 x 1080 has ratios 2 and 1, and match 0.5 gives 2^0.5 = 1.4142,
    /// not the 1.5 of a plain average.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.MatchWidthOrHeight, 0f, 960, 1080, 0.5f)]
    [InlineData(ScaleMode.MatchWidthOrHeight, 1f, 960, 1080, 1f)]
    [InlineData(ScaleMode.MatchWidthOrHeight, 0.5f, 3840, 1080, 1.4142135f)]
    [InlineData(ScaleMode.MatchWidthOrHeight, 0.5f, 1920, 1080, 1f)]
    [InlineData(ScaleMode.MatchWidthOrHeight, 0.25f, 1280, 1440, 0.7928048f)]
    [InlineData(ScaleMode.Expand, 0.5f, 3840, 1080, 1f)]
    [InlineData(ScaleMode.Expand, 0.5f, 1280, 1440, 0.6666667f)]
    [InlineData(ScaleMode.Shrink, 0.5f, 3840, 1080, 2f)]
    [InlineData(ScaleMode.Shrink, 0.5f, 1280, 1440, 1.3333334f)]
    public void Each_mode_turns_the_screen_into_its_scale_factor(ScaleMode mode, float match, int width, int height, float expected)
    {
        var scaler = new ScreenScaler { Mode = mode, Match = match, ReferenceResolution = new Vector2(1920, 1080) };

        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }
}
