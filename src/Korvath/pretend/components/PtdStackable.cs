using System.Numerics;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Stacks the children of its node along one axis in child order, from a start position, gliding each to its place.
/// The stack is made again, from where the items are, whenever a child comes or goes.
/// </summary>
public sealed class PtdStackable : PtdComponentBase, IUpdateableComponent
{
    [Authored] int m_axis;
    [Authored] int m_direction = 1;
    [Authored] float m_spacing;
    [Authored] Vector2 m_startPos;
    [Authored] float m_duration;
    CStacker? m_stacker;
    int m_childCount;

    /// <summary>The stack under way, or none without children.</summary>
    public CStacker? Stacker => m_stacker;

    /// <summary>Runs once after every object of the scene has been set up: an axis other than x (0) or y (1) is logged and taken as x.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        if (m_axis is 0 or 1)
            return;
        Stage.Log.Error($"stackable {Node.Path} of ptd object {Owner.ObjectId} stacks along axis {m_axis}; a stack runs along 0 (x) or 1 (y), so it runs along x");
        m_axis = 0;
    }

    /// <summary>Runs every frame: a new stack when the number of children changed, else the items move on or stay pinned to their places.</summary>
    public void UpdateComponent(float dt)
    {
        if (!ChildCount.Changed(Node, ref m_childCount))
        {
            m_stacker?.Arrange(dt);
            return;
        }
        m_stacker = m_childCount == 0 ? null : new CStacker(ChildCount.Rects(Node), m_startPos, m_axis, m_direction, m_spacing, m_duration);
    }
}
