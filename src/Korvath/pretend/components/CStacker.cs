using System.Numerics;
using Stage;

namespace Korvath.Pretend;

/// <summary>A stack along one axis: the items in child order, each placed where the one before it ends, plus a spacing.</summary>
public sealed class CStacker
{
    readonly List<CAllignable> m_units = [];

    /// <summary>
    /// The first item stands at <paramref name="startPos"/>; after each item the position moves along the axis (0 is
    /// x, 1 is y) by the item's size on that axis times the direction, plus the spacing.
    /// </summary>
    public CStacker(IReadOnlyList<LayoutRect> rTransforms, Vector2 startPos, int axis, int direction, float spacing, float time)
    {
        Verify.That(axis is 0 or 1, $"a stack runs along axis 0 (x) or 1 (y), not {axis}");
        var pos = startPos;
        foreach (var rt in rTransforms)
        {
            m_units.Add(new CAllignable(rt, pos, time));
            var step = (axis == 0 ? rt.Width : rt.Height) * direction + spacing;
            if (axis == 0)
                pos.X += step;
            else
                pos.Y += step;
        }
    }

    /// <summary>The items on their way, in child order.</summary>
    public IReadOnlyList<CAllignable> Units => m_units;

    /// <summary>Runs every frame from its component: every item moves on towards its place, or stays pinned there.</summary>
    public void Arrange(float dt)
    {
        for (var i = 0; i < m_units.Count; i++)
            m_units[i].Arrange(dt);
    }
}
