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
    public override void Play() => PlaySegments(m_data);
}
