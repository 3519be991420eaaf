using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>
/// Fades an element through fade records. With the flip flag a fade-in first shows the element fully
/// transparent, and a fade-out fully opaque, before it starts.
/// </summary>
public sealed class CTweenFade : CTweenBase<TweenFadeData>
{
    readonly FadeData[] m_data;
    readonly bool m_shouldFlipOnStart;

    /// <summary>A linear fade without delay.</summary>
    public CTweenFade(Node node, float alpha, float duration, TargetType type, bool shouldFlipOnStart)
        : this(node.Name, type, node, [new FadeData(alpha, duration, Easing.Linear)], new LoopData(0), shouldFlipOnStart)
    {
    }

    public CTweenFade(Node node, float alpha, float duration, float delay, Easing ease, TargetType type)
        : this(node.Name, type, node, [new FadeData(alpha, duration, ease, delay)], new LoopData(0), false)
    {
    }

    public CTweenFade(Node node, float alpha, float duration, LoopData loopData, float delay, Easing ease, TargetType type)
        : this(node.Name, type, node, [new FadeData(alpha, duration, ease, delay)], loopData, false)
    {
    }

    public CTweenFade(TargetType type, Node node, FadeData fadeData)
        : this(node.Name, type, node, [fadeData], new LoopData(0), false)
    {
    }

    public CTweenFade(string id, TargetType type, Node node, FadeData[] array, bool shouldFlipOnStart = false)
        : this(id, type, node, array, new LoopData(0), shouldFlipOnStart)
    {
    }

    public CTweenFade(TargetType type, Node node, FadeData[] array, bool shouldFlipOnStart = false)
        : this(node.Name, type, node, array, new LoopData(0), shouldFlipOnStart)
    {
    }

    public CTweenFade(string id, TargetType type, Node node, FadeData[] array, LoopData loopData, bool shouldFlipOnStart = false)
        : base(id, type, node, loopData)
    {
        m_data = array;
        m_shouldFlipOnStart = shouldFlipOnStart;
    }

    /// <summary>Flips the alpha when asked, then builds one segment per record from the element's alpha and plays them.</summary>
    public override void Play()
    {
        if (!m_tween.HasTarget || m_data.Length == 0)
            return;
        if (m_shouldFlipOnStart)
            m_tween.WriteValue(new Vector4(m_data[^1].m_alpha < 1 ? 1 : 0, 0, 0, 0), 1);
        var start = m_tween.ReadValue(out _).X;
        var segments = m_tween.Reserve(m_data.Length);
        for (var i = 0; i < m_data.Length; i++)
        {
            var record = m_data[i];
            var end = record.m_tween.m_tweenType == TweenType.By ? start + record.m_alpha : record.m_alpha;
            segments[i] = new TweenSegment(new Vector4(start, 0, 0, 0), new Vector4(end, 0, 0, 0), record.m_tween);
            start = end;
        }
        m_tween.Start(m_data.Length, 1, m_loop);
    }
}
