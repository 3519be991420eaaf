using Stage;

namespace Korvath.Tween;

/// <summary>Tints an element through colour records, all four channels.</summary>
public sealed class CTweenColor : CTweenBase<TweenColorData>
{
    readonly ColorData[] m_data;

    public CTweenColor(Node node, Color color, float duration, float delay, Easing ease, TargetType type)
        : this(node.Name, type, node, [new ColorData(color, new TweenData(ease, new TimeData(duration, delay)))])
    {
    }

    public CTweenColor(string id, TargetType type, Node node, ColorData[] array)
        : this(id, type, node, array, new LoopData(0))
    {
    }

    public CTweenColor(string id, TargetType type, Node node, ColorData[] array, LoopData loop)
        : base(id, type, node, loop)
    {
        m_data = array;
    }

    /// <summary>Builds one segment per record from the element's current colour and plays them.</summary>
    public override void Play()
    {
        if (!m_tween.HasTarget || m_data.Length == 0)
            return;
        var start = m_tween.Values;
        var segments = new TweenLerpData[m_data.Length];
        for (var i = 0; i < m_data.Length; i++)
        {
            var record = m_data[i];
            var c = record.m_color;
            float[] end = record.m_tween.m_tweenType == TweenType.By
                ? [start[0] + c.R, start[1] + c.G, start[2] + c.B, start[3] + c.A]
                : [c.R, c.G, c.B, c.A];
            segments[i] = new TweenLerpData(start, end, record.m_tween);
            start = end;
        }
        m_tween.Play(segments, m_loop);
    }
}
