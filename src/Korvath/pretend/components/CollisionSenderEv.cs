namespace Korvath.Pretend;

/// <summary>The event a collider's trigger sends, carrying the contact that fired it.</summary>
public sealed class CollisionSenderEv : BaseSenderEv
{
    public OnCollideData m_data = new();

    public CollisionSenderEv()
    {
    }

    /// <summary>A copy of the template's two ids, with the contact.</summary>
    public CollisionSenderEv(BaseSenderEv template, OnCollideData data)
        : base(template)
    {
        m_data = data;
    }
}
