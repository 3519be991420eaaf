using Stage;

namespace Korvath.Tween;

/// <summary>An authored tween that counts the number a text shows.</summary>
public sealed class TweenNumber : TweenBehaviour<CTweenNumber>
{
    [Authored] NumberData m_numData = new();

    protected override CTweenNumber Build(Node target) => new(m_tweenData.m_id, m_type, target, m_numData, m_loopData);
}
