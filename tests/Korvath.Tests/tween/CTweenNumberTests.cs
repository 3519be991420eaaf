/*
 * Checks what number and scale tweens write to their elements, with frame times that are exact
 * binary fractions so that halves such as 12.5 reach the rounding unaltered.
 */
using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Tween;

public sealed class CTweenNumberTests
{
    [Fact]
    public void A_count_shows_whole_numbers_from_its_first_to_its_last_whatever_the_text_said()
    {
        var node = new Node("Counter");
        var text = node.AddBehaviour<Text>();
        text.Value = "Score";
        var tween = new CTweenNumber(node, new NumberData(0, 100, Easing.Linear, new TimeData(1))).Start();
        var shown = new List<string>();

        while (tween.UpdateTween(0.125f))
            shown.Add(text.Value);
        shown.Add(text.Value);

        // Each step adds 12.5: 12.5 shows as 12, 37.5 as 38, 62.5 as 62 and 87.5 as 88. The first
        // 0 is the delay frame and the second 100 the ending frame.
        Assert.Equal(["0", "12", "25", "38", "50", "62", "75", "88", "100", "100"], shown);
    }

    /// <summary>
    /// Rounding -0.4 gives negative zero, which .NET prints as -0, so the sign has to be dropped
    /// before the text is set.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(-0.4f, "0")]
    public void Halves_round_to_even_and_there_is_no_negative_zero(float value, string expected)
    {
        var text = new Node("Counter").AddBehaviour<Text>();

        new TargetText(text).SetTargetData(new TweenNumberData { TargetData = [value] });

        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void A_scale_tween_sets_x_and_y()
    {
        var node = new Node("Box");
        var tween = new CTweenScale(node, new System.Numerics.Vector2(3, 5), 1, 0, Easing.Linear, TargetType.UiRect).Start();

        tween.UpdateTween(0.5f);
        tween.UpdateTween(0.5f);

        // Halfway from 1 to 3 and from 1 to 5, while z keeps its 1.
        Assert.Equal(new System.Numerics.Vector3(2, 3, 1), node.Rect.LocalScale);
    }
}
