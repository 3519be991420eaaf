using System.Numerics;
using Stage;

namespace Korvath.Pretend;

/// <summary>One child walking a path, started where the child stands.</summary>
public sealed class MovableUnit
{
    readonly LayoutRect m_uiRect;
    readonly CPathwayable m_pathway;
    readonly bool m_shouldLoop;

    /// <summary>A path over <paramref name="points"/> at <paramref name="speed"/> segments a second, from the point of it nearest the child.</summary>
    public MovableUnit(LayoutRect rt, IReadOnlyList<Vector2> points, float speed, bool shouldLoop)
    {
        m_uiRect = rt;
        m_shouldLoop = shouldLoop;
        m_pathway = new CPathwayable(points, speed);
        m_pathway.SetProgress(rt.AnchoredPosition);
    }

    /// <summary>
    /// Runs every frame from its component: the child moves along the path. The step that runs past the end puts it
    /// on the last point, not short of it; then the path starts again from the first point, or the child stays there.
    /// </summary>
    public void Move(float dt)
    {
        var moving = m_pathway.Moving(dt, isBackwards: false);
        m_uiRect.AnchoredPosition = m_pathway.Cur;
        if (!moving && m_shouldLoop)
            m_pathway.Reset();
    }
}
