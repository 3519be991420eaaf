/*
 * Checks which font faces the typesetter finds and what size it fits a text to, with a fresh test
 * host for each test. One test looks up faces in a catalogue whose only font file is missing; the
 * other changes a single text step by step and reads the fitted size after each change.
 */
using System.Numerics;

namespace Stage.Tests.Typesetting;

public sealed class TypesetterTests : IDisposable
{
    readonly TestHost m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Texts_without_a_font_use_the_default_font_of_the_catalogue_loaded_once()
    {
        m_stage.Write("fonts.json", """{ "default": ["fonts/missing.ttf"] }""");

        var faces = m_stage.Host.Typesetter.FacesOf(null);

        Assert.Equal("default", faces.Name);
        Assert.Same(faces, m_stage.Host.Typesetter.FacesOf(null));
        Assert.Same(faces, m_stage.Host.Typesetter.FacesOf(m_stage.Host.Assets.FindFont("default")));
        // Three lookups leave just these two warnings; loading the font again on a later lookup
        // would repeat them.
        Assert.Equal(
        [
            $"font default: file {Path.Combine(m_stage.Host.Assets.Root, "fonts", "missing.ttf")} is missing or unreadable; its characters come from the next face",
            "font default: no face could be loaded; its texts draw as boxes",
        ], m_stage.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_texts_layout_follows_its_string_sizes_and_rectangle()
    {
        // Without fonts every character is a box 0.66 of the size wide: "milk and eggs" at 50 is 429 wide.
        var node = m_stage.Host.CreateNode("Label", m_stage.AddCanvas());
        node.Rect.SizeDelta = new Vector2(500, 200);
        var text = new Text { Value = "milk and eggs", Size = 50, MinSize = 20 };
        node.AddBehaviour(text);
        var typesetter = m_stage.Host.Typesetter;
        Assert.Equal(50, typesetter.Fit(text).Size);

        // 214.5 is half of 429, so the fitted size halves to 25, still above MinSize.
        node.Rect.SizeDelta = new Vector2(214.5f, 200);
        Assert.Equal(25, typesetter.Fit(text).Size, 3);

        // Four characters at 50 are only 132 wide, so the text returns to its full size.
        text.Value = "milk";
        Assert.Equal(50, typesetter.Fit(text).Size);

        text.Size = 60;
        Assert.Equal(60, typesetter.Fit(text).Size);
        Assert.Same(text.Layout, typesetter.Fit(text));
    }
}
