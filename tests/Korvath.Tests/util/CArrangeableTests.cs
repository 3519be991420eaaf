/*
 * Exercises CArrangeable, which keeps a row of units in order while one of them is moved by hand.
 * The tests place a unit, report it through OnArrangeStart and OnArrangeEnd, and then pass time to
 * UpdateArrangeable, which slides units to their places.
 */
using System.Numerics;
using Korvath.Generic;
using Stage;

namespace Korvath.Tests.Util;

public sealed class CArrangeableTests
{
    sealed class Unit : IArrangeable
    {
        public Unit(int index, float x)
        {
            ArrangeIndex = index;
            ArrangeTransform = new Node("Unit" + index).Rect;
            ArrangeTransform.SizeDelta = new Vector2(100, 40);
            ArrangeTransform.AnchoredPosition = new Vector2(x, 0);
        }

        public int ArrangeIndex { get; set; }

        public bool IsArranging { get; set; }

        public LayoutRect ArrangeTransform { get; }

        public float DeltaArrange { get; set; }
    }

    /// <summary>
    /// Units are 100 wide with centres 100 apart, so they touch and the row's left edge lies at 0.
    /// </summary>
    readonly Unit[] m_units = [new(0, 50), new(1, 150), new(2, 250)];

    [Fact]
    public void Places_are_laid_out_edge_to_edge_from_the_first_units_left_edge()
    {
        var row = new CArrangeable(m_units);

        Assert.Equal([new(50, 0), new(150, 0), new(250, 0)], Enumerable.Range(0, 3).Select(row.GetToPos));
    }

    [Fact]
    public void Moving_a_unit_past_its_neighbour_exchanges_their_places_and_the_neighbour_slides_back()
    {
        var row = new CArrangeable(m_units);
        var (first, second) = (m_units[0], m_units[1]);
        // 160 lies beyond the neighbour's place at 150, which triggers the exchange.
        first.ArrangeTransform.AnchoredPosition = new Vector2(160, 0);

        row.OnArrangeStart(first);

        Assert.Equal((1, 0), (first.ArrangeIndex, second.ArrangeIndex));
        Assert.True(second.IsArranging);
        // Ten steps make 0.5 s, enough for the neighbour to slide from 150 to 50 and clear its
        // arranging state.
        for (var i = 0; i < 10; i++)
            row.UpdateArrangeable(0.05f);
        Assert.False(second.IsArranging);
        Assert.Equal(0f, second.DeltaArrange);
        Assert.Equal(50f, second.ArrangeTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_unit_not_past_its_neighbour_keeps_its_place_and_slides_home_when_let_go()
    {
        var row = new CArrangeable(m_units);
        var first = m_units[0];
        first.ArrangeTransform.AnchoredPosition = new Vector2(120, 0);

        row.OnArrangeStart(first);
        row.OnArrangeEnd(first);
        row.UpdateArrangeable(0.25f);

        Assert.Equal(0, first.ArrangeIndex);
        // The unit has 70 to travel, from 120 to 50, and 0.25 s covers half of it: 120 - 35 = 85.
        Assert.Equal(85f, first.ArrangeTransform.AnchoredPosition.X, 3);
    }
}
