using Stage;

namespace Korvath.Tween;

/// <summary>An authored tween that tints an element through its records.</summary>
public sealed class TweenColor : TweenBehaviour<CTweenColor>
{
    [Authored] ColorData[] m_colorData = [];

    protected override CTweenColor Build(Node target) => new(m_tweenData.m_id, m_type, target, m_colorData, m_loopData);
}
