using System.Numerics;

namespace Korvath.Tween;

/// <summary>A target of one value kind, and the data object it reads into and is written from.</summary>
sealed class TargetSink<T>(ITweenTarget<T> target) : TweenSink where T : ITweenTargetData, new()
{
    readonly ITweenTarget<T> m_target = target;
    readonly T m_values = new();

    public override TweenElement Element => TweenElement.Of(m_target, m_values);

    public override Vector4 Read(out int lanes)
    {
        var read = m_target.GetTargetData(m_values);
        lanes = read.Lanes;
        return read.Value;
    }

    public override void Write(Vector4 value, int lanes, int segment)
    {
        m_values.Read(value, lanes);
        m_values.CurIdx = segment;
        m_target.SetTargetData(m_values);
    }
}
