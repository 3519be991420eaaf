using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>
/// Rotates an element about the screen axis through rotation records. Start angles above 180° are taken as
/// negative, so a turn from 350° to 10° goes the short way, through 0.
/// </summary>
public sealed class CTweenRotation : CTweenBase<TweenRotationData>
{
    readonly RotationData[] m_data;

    public CTweenRotation(TargetType type, Node node, RotationData rotationData)
        : this(node.Name, type, node, [rotationData])
    {
    }

    public CTweenRotation(Node node, float rotation, float duration, Easing ease, TargetType type)
        : this(node.Name, type, node, [new RotationData(rotation, duration, ease)])
    {
    }

    public CTweenRotation(string id, TargetType type, Node node, RotationData rotationData)
        : this(id, type, node, [rotationData])
    {
    }

    public CTweenRotation(string id, TargetType type, Node node, RotationData[] array)
        : this(id, type, node, array, new LoopData(0))
    {
    }

    public CTweenRotation(string id, TargetType type, Node node, RotationData[] array, LoopData loop)
        : base(id, type, node, loop)
    {
        m_data = array;
    }

    /// <summary>Builds one segment per record from the element's current rotation and plays them.</summary>
    public override void Play()
    {
        if (!m_tween.HasTarget || m_data.Length == 0)
            return;
        var start = m_tween.ReadValue(out _).X;
        var segments = m_tween.Reserve(m_data.Length);
        for (var i = 0; i < m_data.Length; i++)
        {
            var record = m_data[i];
            var from = Normalise(start);
            var end = record.m_tween.m_tweenType == TweenType.By ? from + record.m_rotation : record.m_rotation;
            segments[i] = new TweenSegment(new Vector4(from, 0, 0, 0), new Vector4(end, 0, 0, 0), record.m_tween);
            start = end;
        }
        m_tween.Start(m_data.Length, 1, m_loop);
    }

    static float Normalise(float angle) => angle > 180 ? angle - 360 : angle;
}
