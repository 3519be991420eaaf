/*
 * Checks where a PtdStackable puts its children: StartPile builds a pile with the given fields and
 * lets two frames pass, and Places turns the children's anchored positions into one string to
 * compare.
 */
using System.Globalization;
using System.Numerics;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdStackableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    /// <summary>A pile whose stack of no duration holds three children 30 wide and 40 high, or 50 x 20 for the second.</summary>
    void StartPile(string fields)
    {
        // The children start at (0, 300), a place no case expects, so one that was not stacked
        // would show up.
        var children = string.Join(", ", Enumerable.Range(0, 3).Select(i => Node($"C{i}", new Vector2(0, 300), i == 1 ? new Vector2(50, 20) : new Vector2(30, 40))));
        m_scene.Start(Item("Pile", Vector2.Zero, new Vector2(600, 600), $$"""{ "type": "PtdStackable", "m_duration": 0 {{fields}} }""", children));
        m_scene.Step(2);
    }

    /// <summary>
    /// The invariant culture keeps the text of the vectors the same on every machine.
    /// </summary>
    string Places() => string.Join(" ", Enumerable.Range(0, 3).Select(i =>
        string.Create(CultureInfo.InvariantCulture, $"{m_scene.Node($"/Canvas/Main/Pile/C{i}").Rect.AnchoredPosition}")));

    /// <summary>
    /// The direction turns only the size, while the spacing is added with its own sign. In the
    /// first case the steps are -40 + 5 = -35 and -20 + 5 = -15, giving 0, -35, -50; in the second
    /// 100 + 40 - 10 = 130 and 130 + 20 - 10 = 140.
    /// </summary>
    [Theory]
    [InlineData(""", "m_axis": 1, "m_direction": -1, "m_spacing": 5""", "<0, 0> <0, -35> <0, -50>")]
    [InlineData(""", "m_axis": 1, "m_direction": 1, "m_spacing": -10, "m_startPos": [5, 100]""", "<5, 100> <5, 130> <5, 140>")]
    [InlineData(""", "m_axis": 0, "m_direction": 1, "m_spacing": 10""", "<0, 0> <40, 0> <100, 0>")]
    public void Items_stack_in_child_order_each_where_the_one_before_ends_plus_the_spacing(string fields, string places)
    {
        StartPile(fields);

        Assert.Equal(places, Places());
    }

    /// <summary>
    /// The places equal those of the x case above, though no direction is given here.
    /// </summary>
    [Fact]
    public void An_axis_that_is_neither_x_nor_y_is_logged_and_the_stack_runs_along_x()
    {
        StartPile(""", "m_axis": 2, "m_spacing": 10""");

        Assert.Equal("<0, 0> <40, 0> <100, 0>", Places());
        Assert.Equal(["stackable /Canvas/Main/Pile of ptd object Pile stacks along axis 2; a stack runs along 0 (x) or 1 (y), so it runs along x"], m_scene.Errors);
    }
}
