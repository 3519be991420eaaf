using System.Numerics;

namespace Korvath.Pretend;

/// <summary>A pattern that sticks an object to another, with its placement and the event sent once it is stuck.</summary>
public sealed class StickableEv : BaseReceiverEv
{
    public bool m_centerToParent;
    public Vector2 m_offset;
    public float m_duration;
    public StickableSenderEv m_onStickedEv = new();
}
