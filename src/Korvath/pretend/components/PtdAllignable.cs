using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Lines the children of its node up in a centred row standing on y = 0, left to right as they stand, gliding each
/// to its place. The row is made again, from where the items are, whenever a child comes or goes.
/// </summary>
public sealed class PtdAllignable : PtdComponentBase, IUpdateableComponent
{
    [Authored] float m_duration = 0.1f;
    [Authored] float m_spacing = 10;
    CAlligner? m_arranger;
    int m_childCount;

    /// <summary>The row under way, or none without children.</summary>
    public CAlligner? Arranger => m_arranger;

    /// <summary>Runs every frame: a new row when the number of children changed, else the items move on or stay pinned to their places.</summary>
    public void UpdateComponent(float dt)
    {
        if (!ChildCount.Changed(Node, ref m_childCount))
        {
            m_arranger?.Arrange(dt);
            return;
        }
        m_arranger = m_childCount == 0 ? null : new CAlligner(ChildCount.Rects(Node), m_duration, m_spacing);
    }
}
