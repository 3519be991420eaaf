using Stage;

namespace Korvath.Tween;

/// <summary>An authored tween that rotates an element through its records.</summary>
public sealed class TweenRotation : TweenBehaviour<CTweenRotation>
{
    [Authored] RotationData[] m_rotationData = [];

    protected override CTweenRotation Build(Node target) => new(m_tweenData.m_id, m_type, target, m_rotationData, m_loopData);
}
