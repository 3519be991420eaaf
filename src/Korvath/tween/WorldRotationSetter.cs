using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>
/// Sets a rectangle's world rotation about the screen axis as <see cref="UiRectExtensions.SetRotation(LayoutRect, float)"/>
/// does, keeping the parent's world rotation between writes for as long as the rectangle's ancestors and their
/// rotations and scales stay as they were. Only those turn a rectangle, so a tween writing every frame does not
/// recompute its parent's whole placement every frame.
/// </summary>
struct WorldRotationSetter
{
    Ancestor[] m_ancestors;
    int m_depth;
    float m_parentRotation;

    readonly record struct Ancestor(LayoutRect Rect, Vector3 Rotation, Vector3 Scale, bool IsScreenRoot)
    {
        public static Ancestor Of(LayoutRect rect) => new(rect, rect.LocalRotation, rect.LocalScale, rect.IsScreenRoot);

        public bool Matches(LayoutRect rect) =>
            ReferenceEquals(Rect, rect) && Rotation == rect.LocalRotation && Scale == rect.LocalScale && IsScreenRoot == rect.IsScreenRoot;
    }

    public void Set(LayoutRect rect, float angle)
    {
        var parent = rect.Node.Parent;
        var parentRotation = parent == null ? 0 : ParentRotation(parent.Rect);
        rect.LocalRotation = new Vector3(0, 0, angle - parentRotation);
    }

    float ParentRotation(LayoutRect parent)
    {
        if (!IsKnown(parent))
            Remember(parent);
        return m_parentRotation;
    }

    readonly bool IsKnown(LayoutRect parent)
    {
        if (m_ancestors == null)
            return false;
        var depth = 0;
        for (var node = parent.Node; node != null; node = node.Parent, depth++)
        {
            if (depth == m_depth || !m_ancestors[depth].Matches(node.Rect))
                return false;
        }
        return depth == m_depth;
    }

    void Remember(LayoutRect parent)
    {
        m_depth = 0;
        for (var node = parent.Node; node != null; node = node.Parent)
            m_depth++;
        if (m_ancestors == null || m_ancestors.Length < m_depth)
            m_ancestors = new Ancestor[m_depth];
        var i = 0;
        for (var node = parent.Node; node != null; node = node.Parent)
            m_ancestors[i++] = Ancestor.Of(node.Rect);
        m_parentRotation = parent.WorldRotation;
    }
}
