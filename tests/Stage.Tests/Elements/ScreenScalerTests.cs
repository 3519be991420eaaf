/*
 * Checks the arithmetic of ScreenScaler alone, with no host or canvas: ScaleFactorFor turns a
 * screen size into a scale under each mode, and SafeAreaFor finds the area allowed by the aspect
 * range.
 */
using System.Numerics;

namespace Stage.Tests.Elements;

public sealed class ScreenScalerTests
{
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

        // With Match at 0.25 on 1280 by 1440, the width ratio 0.667 and height ratio 1.333 are
        // blended as powers: 0.667^0.75 * 1.333^0.25 = 0.793. Expand takes the smaller ratio and
        // Shrink the larger.
        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(960, 720, 0, 0, 960, 720)]
    [InlineData(1680, 720, 0, 0, 1680, 720)]
    [InlineData(540, 960, 0, 277, 540, 406)]
    [InlineData(600, 900, 0, 224, 600, 451)]
    [InlineData(2000, 500, 250, 0, 1500, 500)]
    public void The_safe_area_is_the_whole_screen_in_range_and_the_centred_nearest_shape_outside_it(
        int width, int height, float x, float y, float areaWidth, float areaHeight)
    {
        var scaler = new ScreenScaler { MinAspect = 1.33f, MaxAspect = 3 };

        // A screen of 540 by 960 is too narrow: 540 / 1.33 gives a height of 406, centred at y
        // 277. One of 2000 by 500 is too wide: 500 * 3 gives 1500, centred at x 250.
        Assert.Equal(new Rect(x, y, areaWidth, areaHeight), scaler.SafeAreaFor(new Vector2(width, height)));
    }

    [Fact]
    public void A_scaler_without_a_range_covers_any_screen()
    {
        var scaler = new ScreenScaler();

        Assert.Equal(new Rect(0, 0, 300, 3000), scaler.SafeAreaFor(new Vector2(300, 3000)));
    }
}
