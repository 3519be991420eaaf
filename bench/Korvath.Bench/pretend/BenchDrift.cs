using System.Numerics;
using Korvath.Pretend;

namespace Korvath.Bench;

/// <summary>An updateable component that sways its owner a little each frame, writing its layout.</summary>
public sealed class BenchDrift : PtdComponentBase, IUpdateableComponent
{
    float m_time;

    public void UpdateComponent(float dt)
    {
        m_time += dt;
        Owner.RootTransform.AnchoredPosition += new Vector2(MathF.Sin(m_time), 0) * 0.1f;
    }
}
