using System.Numerics;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Walks the children of its node along a path, each from where it stands, at a number of path segments a second,
/// once or round and round. The walkers are made again whenever a child comes or goes.
/// </summary>
public sealed class PtdMovable : PtdComponentActive, IUpdateableComponent
{
    [Authored] Vector2[] m_points = [];
    [Authored] float m_speed = 0.3f;
    [Authored] bool m_shouldLoop;
    readonly List<MovableUnit> m_children = [];
    int m_childCount;

    /// <summary>How many children walk the path now.</summary>
    public int WalkerCount => m_children.Count;

    /// <summary>Runs once after every object of the scene has been set up: a path of fewer than two points is logged, and nothing walks it.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_points.Length < 2)
            Stage.Log.Error($"movable {Node.Path} of ptd object {Owner.ObjectId} has a path of {m_points.Length} point(s); a path needs two, so its children stay where they are");
    }

    /// <summary>Runs every frame while active: new walkers when the number of children changed, then every walker moves.</summary>
    public void UpdateComponent(float dt)
    {
        if (!IsActive || m_points.Length < 2)
            return;
        if (ChildCount.Changed(Node, ref m_childCount))
        {
            m_children.Clear();
            foreach (var child in Node.Children)
                m_children.Add(new MovableUnit(child.Rect, m_points, m_speed, m_shouldLoop));
        }
        for (var i = 0; i < m_children.Count; i++)
            m_children[i].Move(dt);
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
