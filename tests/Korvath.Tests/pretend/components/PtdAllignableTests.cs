using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdAllignableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdAllignableTests() => m_scene.Backend.FrameTime = 0.05f;

    public void Dispose() => m_scene.Dispose();

    /// <summary>A tray whose row of duration <paramref name="duration"/> and spacing 10 holds children of 100, 50 and 100 wide and 40, 20 and 60 high, given in that child order at these x.</summary>
    void StartTray(float duration, params float[] xs)
    {
        var sizes = new[] { new Vector2(100, 40), new Vector2(50, 20), new Vector2(100, 60) };
        var children = string.Join(", ", xs.Select((x, i) => Node($"C{i}", new Vector2(x, 300), sizes[i])));
        m_scene.Start(Item("Tray", Vector2.Zero, new Vector2(600, 200), $$"""{ "type": "PtdAllignable", "m_duration": {{duration}}, "m_spacing": 10 }""", children));
    }

    Vector2 At(string child) => m_scene.Node($"/Canvas/Main/Tray/{child}").Rect.AnchoredPosition;

    // Whatever the child order, the row goes by where the children stand, left to right.
    [Theory]
    [InlineData(new[] { -200f, 0f, 200f }, new[] { -85f, 0f, 85f })]
    [InlineData(new[] { 200f, 0f, -200f }, new[] { 85f, 0f, -85f })]
    [InlineData(new[] { 0f, -200f, 200f }, new[] { -25f, -110f, 85f })]
    public void Three_children_line_up_left_to_right_as_they_stand_centred_and_each_on_half_its_height(float[] xs, float[] ends)
    {
        StartTray(0.1f, xs);

        m_scene.Step(4);

        Assert.Equal([new Vector2(ends[0], 20), new Vector2(ends[1], 10), new Vector2(ends[2], 30)], new[] { At("C0"), At("C1"), At("C2") });
    }

    [Fact]
    public void A_row_of_no_duration_is_in_place_on_a_frame_that_takes_no_time()
    {
        m_scene.Backend.FrameTime = 0;
        StartTray(0, -200, 0, 200);

        m_scene.Step(2);

        Assert.Equal([new Vector2(-85, 20), new Vector2(0, 10), new Vector2(85, 30)], new[] { At("C0"), At("C1"), At("C2") });
    }

    [Fact]
    public void A_fourth_child_starts_a_new_row_from_where_the_items_stand()
    {
        StartTray(0.1f, -200, 0);
        m_scene.Step(4);
        var tray = m_scene.Node("/Canvas/Main/Tray");
        var fourth = m_scene.Host.CreateNode("C2", tray);
        fourth.Rect.SizeDelta = new Vector2(100, 60);
        fourth.Rect.AnchoredPosition = new Vector2(200, 0);

        m_scene.Step(2);

        // The row was (−30, 20) and (55, 10); with the new child standing at (200, 0) it is (−85, 20), (0, 10), (85, 30): halfway after 0.05 s.
        Assert.Equal([new Vector2(-57.5f, 20), new Vector2(27.5f, 10), new Vector2(142.5f, 15)], new[] { At("C0"), At("C1"), At("C2") });
    }

    [Fact]
    public void Without_children_there_is_no_row()
    {
        m_scene.Start(Item("Tray", Vector2.Zero, new Vector2(600, 200), """{ "type": "PtdAllignable" }"""));

        m_scene.Step();

        Assert.Null(m_scene.Component<PtdAllignable>("Tray").Arranger);
    }
}
