using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>Scales an element through scale records; the first starts at the element's scale when played.</summary>
public sealed class CTweenScale : CTweenBase<TweenScaleData>
{
    readonly ScaleData[] m_data;

    public CTweenScale(string id, Node node, Vector2 scale, float duration, float delay, Easing ease, TargetType type)
        : this(id, type, node, [new ScaleData(scale, duration, ease, delay)])
    {
    }

    public CTweenScale(Node node, Vector2 scale, float duration, float delay, Easing ease, TargetType type)
        : this(node.Name, node, scale, duration, delay, ease, type)
    {
    }

    public CTweenScale(Node node, Vector2 scale, float duration, LoopData loop, float delay, Easing ease, TargetType type)
        : this(node.Name, type, node, [new ScaleData(scale, duration, ease, delay)], loop)
    {
    }

    public CTweenScale(TargetType type, Node node, ScaleData scaleData)
        : this(node.Name, type, node, [scaleData])
    {
    }

    public CTweenScale(string id, TargetType type, Node node, ScaleData[] array)
        : this(id, type, node, array, new LoopData(0))
    {
    }

    public CTweenScale(string id, TargetType type, Node node, ScaleData[] array, LoopData loop)
        : base(id, type, node, loop)
    {
        m_data = array;
    }

    /// <summary>Builds one segment per record from the element's current scale and plays them.</summary>
    public override void Play() => PlaySegments(m_data);
}
