using Stage;

namespace Korvath.Tween;

/// <summary>An authored tween that scales an element through its records.</summary>
public sealed class TweenScale : TweenBehaviour<CTweenScale>
{
    [Authored] ScaleData[] m_scaleData = [];

    protected override CTweenScale Build(Node target) => new(m_tweenData.m_id, m_type, target, m_scaleData, m_loopData);
}
