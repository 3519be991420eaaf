/*
 * Exercises the gallery's layout check on small hand-built scenes, each holding one arrangement
 * that must be reported or let pass. The helpers add texts and buttons of fixed size, and Check
 * runs a step and returns the violations found. Positions count from the middle of the canvas, so
 * its side edges lie at -960 and 960.
 */
using System.Numerics;
using Stage;

namespace Supermarket.Tests;

/// <summary>The layout check over a small canvas of 1920 x 1080 units on a screen of the same size.</summary>
public sealed class GalleryLayoutCheckTests : IDisposable
{
    readonly TestHost m_stage = new();
    readonly Node m_canvas;

    public GalleryLayoutCheckTests() => m_canvas = m_stage.AddCanvas();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_button_drawn_over_a_text_covers_it()
    {
        AddText(m_canvas, "Price", Vector2.Zero, "$1.00");
        // The button spans -60 to 140 across the text's -150 to 150, and is drawn later, so it
        // lies on top.
        AddButton(m_canvas, "Arrow", new Vector2(40, 0));

        Assert.Equal(["here /Canvas/Arrow covers /Canvas/Price (\"$1.00\")"], Check());
    }

    [Fact]
    public void A_text_drawn_over_a_button_and_a_buttons_own_label_are_not_covered()
    {
        AddButton(m_canvas, "Arrow", Vector2.Zero);
        AddText(m_canvas.Find("Arrow")!, "Label", Vector2.Zero, "Go");
        AddText(m_canvas, "Over", new Vector2(40, 0), "Sale");

        Assert.Empty(Check());
    }

    [Fact]
    public void A_popup_on_a_canvas_of_its_own_covers_the_scene_on_purpose()
    {
        AddText(m_canvas, "Price", Vector2.Zero, "$1.00");
        // Same place and drawn above the text, yet not reported, because the button belongs to
        // another canvas.
        AddButton(m_stage.AddCanvas("Popup", sortOrder: 5), "Ok", Vector2.Zero);

        Assert.Empty(Check());
    }

    /// <summary>
    /// The text is 300 wide: at 900 it spans 750 to 1050 and crosses the edge at 960, at 700 it
    /// ends at 850, and at 1400 it starts at 1250, wholly outside.
    /// </summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(700, false)]
    [InlineData(1400, false)]
    public void A_text_only_partly_in_the_window_reaches_out_of_it(float x, bool reported)
    {
        AddText(m_canvas, "Title", new Vector2(x, 0), "Welcome");

        Assert.Equal(reported ? ["here /Canvas/Title: \"Welcome\" reaches out of the window"] : [], Check());
    }

    [Fact]
    public void A_text_on_a_strip_wider_than_the_window_is_scenery_that_scrolls_past_its_edge()
    {
        var strip = m_stage.Host.CreateNode("Strip", m_canvas);
        strip.Rect.SizeDelta = new Vector2(4000, 1080);
        // The same position is reported when the parent is the canvas; here only the 4000 wide
        // parent makes the difference.
        AddText(strip, "Sign", new Vector2(900, 0), "Market");

        Assert.Empty(Check());
    }

    List<string> Check()
    {
        m_stage.Host.Step();
        var violations = new List<string>();
        new GalleryLayoutCheck().Check(m_stage.Host, "here", violations);
        return violations;
    }

    void AddButton(Node parent, string name, Vector2 position) =>
        m_stage.AddImage(parent, name, position, new Vector2(200, 200)).AddBehaviour<Button>();

    void AddText(Node parent, string name, Vector2 position, string value)
    {
        var node = m_stage.Host.CreateNode(name, parent);
        node.Rect.AnchoredPosition = position;
        node.Rect.SizeDelta = new Vector2(300, 80);
        node.AddBehaviour(new Text { Value = value, Size = 40 });
    }
}
