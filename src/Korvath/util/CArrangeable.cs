using System.Numerics;

namespace Korvath.Generic;

/// <summary>A row of units laid out left to right, edge to edge; moving one past a neighbour swaps their places.</summary>
public sealed class CArrangeable
{
    readonly List<IArrangeable> m_arrangeUnits;
    readonly Vector2 m_anchorPos;

    /// <summary>The row starts at the left edge of the first unit, at its height.</summary>
    public CArrangeable(IEnumerable<IArrangeable> units)
    {
        m_arrangeUnits = [.. units];
        Stage.Verify.That(m_arrangeUnits.Count > 0, "a row needs at least one unit");
        var first = m_arrangeUnits[0].ArrangeTransform;
        m_anchorPos = first.AnchoredPosition - new Vector2(first.Width / 2, 0);
    }

    /// <summary>Where the unit at <paramref name="idx"/> belongs: after the widths of the units before it, centred.</summary>
    public Vector2 GetToPos(int idx)
    {
        var x = m_anchorPos.X;
        for (var i = 0; i < idx; i++)
            x += m_arrangeUnits[i].ArrangeTransform.Width;
        return new Vector2(x + m_arrangeUnits[idx].ArrangeTransform.Width / 2, m_anchorPos.Y);
    }

    /// <summary>Slides every arranging unit a growing share of the way left to its place; the slide ends at a progress of 1.</summary>
    public void UpdateArrangeable(float dt)
    {
        foreach (var unit in m_arrangeUnits)
        {
            if (!unit.IsArranging)
                continue;
            unit.DeltaArrange += 2 * dt;
            if (unit.DeltaArrange < 1)
            {
                var rect = unit.ArrangeTransform;
                var present = rect.AnchoredPosition;
                rect.AnchoredPosition = present + (GetToPos(unit.ArrangeIndex) - present) * unit.DeltaArrange;
                continue;
            }
            unit.IsArranging = false;
            unit.DeltaArrange = 0;
        }
    }

    /// <summary>While a unit is moved by hand: it takes the place of a neighbour it has passed, and the neighbour slides into the freed one.</summary>
    public void OnArrangeStart(IArrangeable unit)
    {
        var startIndex = unit.ArrangeIndex;
        TrySwap(unit, startIndex, startIndex - 1);
        TrySwap(unit, startIndex, startIndex + 1);
        m_arrangeUnits.Sort(static (a, b) => a.ArrangeIndex.CompareTo(b.ArrangeIndex));
    }

    /// <summary>The unit let go of slides into its place.</summary>
    public void OnArrangeEnd(IArrangeable unit) => unit.IsArranging = true;

    void TrySwap(IArrangeable unit, int startIndex, int neighbourIndex)
    {
        if (neighbourIndex < 0 || neighbourIndex >= m_arrangeUnits.Count)
            return;
        var neighbour = m_arrangeUnits[neighbourIndex];
        if (neighbour == unit || neighbour.IsArranging)
            return;
        var x = unit.ArrangeTransform.AnchoredPosition.X;
        var neighbourX = neighbour.ArrangeTransform.AnchoredPosition.X;
        var passed = (x > neighbourX && startIndex < neighbour.ArrangeIndex) || (x < neighbourX && startIndex > neighbour.ArrangeIndex);
        if (!passed)
            return;
        (unit.ArrangeIndex, neighbour.ArrangeIndex) = (neighbour.ArrangeIndex, unit.ArrangeIndex);
        neighbour.IsArranging = true;
    }
}
