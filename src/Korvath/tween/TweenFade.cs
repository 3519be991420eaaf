using Stage;

namespace Korvath.Tween;

/// <summary>An authored tween that fades an element through its records, optionally flipping its alpha first.</summary>
public sealed class TweenFade : TweenBehaviour<CTweenFade>
{
    [Authored] FadeData[] m_fadeData = [];
    [Authored] bool m_shouldFlipOnStart;

    protected override CTweenFade Build(Node target) => new(m_tweenData.m_id, m_type, target, m_fadeData, m_loopData, m_shouldFlipOnStart);
}
