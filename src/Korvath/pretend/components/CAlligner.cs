using System.Numerics;
using Stage;

namespace Korvath.Pretend;

/// <summary>A centred row standing on y = 0: the items, in left-to-right order, side by side with a spacing between them.</summary>
public sealed class CAlligner
{
    readonly List<CAllignable> m_units = [];

    /// <summary>
    /// Places the items by their present x, left to right: the row's width is their widths and the spacings between
    /// them, it is centred on x = 0, and each item stands on y = 0 with its centre at half its height.
    /// </summary>
    public CAlligner(IReadOnlyList<LayoutRect> rTransforms, float time, float spacing)
    {
        // A stable order: items at the same x keep their child order.
        var sorted = rTransforms.OrderBy(static rt => rt.AnchoredPosition.X).ToList();
        var width = sorted.Sum(static rt => rt.Width) + (sorted.Count - 1) * spacing;
        var x = -width / 2;
        foreach (var rt in sorted)
        {
            m_units.Add(new CAllignable(rt, new Vector2(x + rt.Width / 2, GetY(rt)), time));
            x += rt.Width + spacing;
        }
    }

    /// <summary>The items on their way, in left-to-right order.</summary>
    public IReadOnlyList<CAllignable> Units => m_units;

    /// <summary>Runs every frame from its component: every item moves on towards its place, or stays pinned there.</summary>
    public void Arrange(float dt)
    {
        for (var i = 0; i < m_units.Count; i++)
            m_units[i].Arrange(dt);
    }

    public static float GetY(LayoutRect rt) => rt.Height / 2;
}
