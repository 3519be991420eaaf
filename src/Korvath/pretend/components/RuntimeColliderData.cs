using System.Numerics;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// An area made when the scene starts: a new node under <see cref="m_parent"/>, sized from <see cref="m_reference"/>
/// and centred on it, or pushed against its top or bottom edge.
/// </summary>
public sealed class RuntimeColliderData
{
    public LayoutRect? m_reference;
    public LayoutRect? m_parent;
    public string m_id = "";
    public Vector2 m_sizeMultiplier = Vector2.One;
    public AnchorType m_anchor;

    /// <summary>Why the area cannot be made, or none when it can.</summary>
    public string? Problem()
    {
        if (m_reference == null || m_parent == null || !m_parent.Node.IsLive)
            return "it needs a reference and a live parent rectangle";
        if (m_id.Length == 0 || m_id.Contains('/'))
            return $"its id \"{m_id}\" cannot name a node";
        return null;
    }

    /// <summary>
    /// Creates the area's node under the parent, keeping local placement, sized from the reference, and returns it
    /// with its id; none when <see cref="Problem"/> names a reason.
    /// </summary>
    public ColliderData? Generate()
    {
        if (Problem() != null)
            return null;
        var area = m_parent!.Node.Host!.CreateNode(m_id, m_parent.Node).Rect;
        var refSize = m_reference!.Size;
        var newSize = refSize * m_sizeMultiplier;
        area.SetSize(newSize);
        area.AnchoredPosition = GetAnchoredPos(m_anchor, refSize, newSize);
        return new ColliderData(m_id, area);
    }

    /// <summary>The new area's position: centred, or with its top or bottom edge on the reference's.</summary>
    public static Vector2 GetAnchoredPos(AnchorType type, Vector2 refSize, Vector2 newSize) => type switch
    {
        AnchorType.Top => new Vector2(0, refSize.Y / 2 - newSize.Y / 2),
        AnchorType.Bottom => new Vector2(0, newSize.Y / 2 - refSize.Y / 2),
        _ => Vector2.Zero,
    };
}
