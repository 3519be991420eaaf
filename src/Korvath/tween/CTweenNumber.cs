using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>Counts the number a text shows from one value to another, whatever it showed before.</summary>
public sealed class CTweenNumber : CTweenBase<TweenNumberData>
{
    readonly NumberData m_data;

    public CTweenNumber(string id, TargetType type, Node node, NumberData numberData)
        : this(id, type, node, numberData, new LoopData(0))
    {
    }

    public CTweenNumber(string id, TargetType type, Node node, NumberData numberData, LoopData loop)
        : base(id, type, node, loop)
    {
        m_data = numberData;
    }

    public CTweenNumber(Node node, NumberData numberData)
        : this(node.Name, TargetType.Text, node, numberData)
    {
    }

    /// <summary>Plays one segment from the record's first number to its last.</summary>
    public override void Play()
    {
        if (!m_tween.HasTarget)
            return;
        var tween = new TweenData(TweenType.To, m_data.m_easeType, m_data.m_timeData);
        m_tween.Reserve(1)[0] = new TweenSegment(new Vector4(m_data.m_from, 0, 0, 0), new Vector4(m_data.m_to, 0, 0, 0), tween);
        m_tween.Start(1, 1, m_loop);
    }
}
