/*
 * Checks that tween targets over an image and over a text read and write the graphic's colour
 * alike. Each test builds a pair with Make, reads, writes through the target, and then looks at
 * the graphic itself for channels that should not have changed.
 */
using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Tween;

public sealed class TargetGraphicTests
{
    public static TheoryData<string> Kinds => ["image", "text"];

    static (Graphic Graphic, TargetGraphic Target) Make(string kind)
    {
        var node = new Node("Shown");
        Graphic graphic = kind == "image" ? node.AddBehaviour<Image>() : node.AddBehaviour<Text>();
        // These fractions are exact in binary, so the tests can compare without a tolerance.
        graphic.Color = new Color(0.25f, 0.5f, 0.75f, 0.5f);
        TargetGraphic target = graphic is Image image ? new TargetImage(image) : new TargetText((Text)graphic);
        return (graphic, target);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fade_reads_and_writes_the_alpha_alone(string kind)
    {
        var (graphic, target) = Make(kind);

        var read = target.GetTargetData(new TweenFadeData()).TargetData;
        target.SetTargetData(new TweenFadeData { TargetData = [0.125f] });

        Assert.Equal([0.5f], read);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.125f), graphic.Color);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_colour_reads_all_four_channels_and_writes_only_the_ones_it_is_given(string kind)
    {
        var (graphic, target) = Make(kind);

        var read = target.GetTargetData(new TweenColorData()).TargetData;
        // Two values reach red and green only; blue 0.75 and alpha 0.5 must survive the shorter
        // array.
        target.SetTargetData(new TweenColorData { TargetData = [1f, 0f] });

        Assert.Equal([0.25f, 0.5f, 0.75f, 0.5f], read);
        Assert.Equal(new Color(1f, 0f, 0.75f, 0.5f), graphic.Color);
    }
}
