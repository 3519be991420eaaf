using Stage;

namespace Korvath.Tween;

/// <summary>An authored tween that moves an element through its records.</summary>
public sealed class TweenMove : TweenBehaviour<CTweenMove>
{
    [Authored] MoveData[] m_moveData = [];

    protected override CTweenMove Build(Node target) => new(m_tweenData.m_id, m_type, target, m_moveData, m_loopData);
}
