/*
 * Checks image fades, a colour tween and an alpha group fade by reading the element between
 * updates. The constructor gives the shared image the colour (0.2, 0.4, 0.6, 0.5), from which the
 * expected midpoints are worked out. The first update only ends the delay, so it takes two updates
 * of half the duration to stand at the midpoint.
 */
using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Tween;

public sealed class CTweenFadeTests
{
    readonly Node m_node = new("Picture");
    readonly Image m_image;

    public CTweenFadeTests()
    {
        m_image = m_node.AddBehaviour<Image>();
        m_image.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0f)]
    public void With_the_flip_flag_a_fade_first_shows_the_opposite_end(float to, float shown)
    {
        var tween = new CTweenFade(m_node, to, 1, TargetType.Image, shouldFlipOnStart: true);

        tween.Start();

        // Start itself shows the opposite end, before an update has run. For the target 0.5 that
        // is 1, so the midpoint below is (1 + 0.5) / 2 = 0.75.
        Assert.Equal(shown, m_image.Color.A);
        tween.UpdateTween(0.5f);
        tween.UpdateTween(0.5f);
        Assert.Equal((shown + to) / 2, m_image.Color.A, 5);
    }

    [Fact]
    public void Without_the_flag_a_fade_starts_from_the_current_alpha_and_keeps_the_colour()
    {
        var tween = new CTweenFade(m_node, 1, 1, 0, Easing.Linear, TargetType.Image).Start();

        tween.UpdateTween(0.5f);
        tween.UpdateTween(0.5f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f), m_image.Color);
    }

    [Fact]
    public void A_colour_tween_moves_all_four_channels()
    {
        var tween = new CTweenColor(m_node, new Color(1, 0, 0, 1), 1, 0, Easing.Linear, TargetType.Image).Start();

        tween.UpdateTween(0.5f);
        tween.UpdateTween(0.5f);

        Assert.Equal(0.6f, m_image.Color.R, 5);
        Assert.Equal(0.2f, m_image.Color.G, 5);
        Assert.Equal(0.3f, m_image.Color.B, 5);
        Assert.Equal(0.75f, m_image.Color.A, 5);
    }

    [Fact]
    public void Fading_a_group_makes_it_take_pointers_only_at_full_opacity()
    {
        var tween = new CTweenFade(m_node, 1, 0.5f, TargetType.AlphaGroup, shouldFlipOnStart: true).Start();
        // The node had no GroupAlpha before; the tween adds it.
        var group = m_node.GetBehaviour<GroupAlpha>()!;
        var states = new List<(float, bool, bool)>();

        while (tween.UpdateTween(0.25f))
            states.Add((group.Alpha, group.Interactable, group.BlocksPointer));
        // The loop records only updates that returned true, so the state after the ending one is
        // added here. Pointers are accepted from the frame that reaches alpha 1, one frame before
        // the tween ends.
        states.Add((group.Alpha, group.Interactable, group.BlocksPointer));

        Assert.Equal([(0f, false, false), (0.5f, false, false), (1f, true, true), (1f, true, true)], states);
    }
}
