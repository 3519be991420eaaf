namespace Korvath.Pretend;

/// <summary>
/// An event as it is sent: who is speaking (a designer's label, not necessarily the object id) and what happened.
/// Components keep authored templates and copy them, often into a subclass that carries extra data.
/// </summary>
public class BaseSenderEv
{
    public string m_senderId = "";
    public string m_eventId = "";

    public BaseSenderEv()
    {
    }

    public BaseSenderEv(string eventId)
        : this("", eventId)
    {
    }

    public BaseSenderEv(string senderId, string eventId)
    {
        m_senderId = senderId;
        m_eventId = eventId;
    }

    public BaseSenderEv(BaseSenderEv other)
        : this(other.m_senderId, other.m_eventId)
    {
    }

    /// <summary>False when both ids are empty: such an event is an unconfigured field and is never sent.</summary>
    public bool IsSendable() => !string.IsNullOrEmpty(m_senderId) || !string.IsNullOrEmpty(m_eventId);

    public override string ToString() => $"Event ID = {m_eventId}, Sender ID = {m_senderId}";
}
