namespace Korvath.Pretend;

/// <summary>
/// A pattern a component listens for: one scope, and a comparison for each of the two ids. The event's id is the
/// left side of each comparison and the pattern the right side.
/// </summary>
public class BaseReceiverEv
{
    public EventScope m_type;
    public string m_eventId = "";
    public ComparisonType m_compareEvType;
    public string m_senderId = "";
    public ComparisonType m_compareSenderType;

    /// <summary>
    /// Whether <paramref name="sender"/>, arriving in <paramref name="scope"/>, is one this pattern listens for. Unless
    /// the scope is ignored, it must be the pattern's scope, and outside the internal scope the sender id must match too.
    /// </summary>
    public bool Matches(BaseSenderEv sender, EventScope scope, bool ignoreScope)
    {
        if (!ignoreScope)
        {
            if (scope != m_type)
                return false;
            // An object's own events are recognised by what happened, whatever label the sender gave itself.
            if (scope != EventScope.Internal && !sender.m_senderId.Matches(m_senderId, m_compareSenderType))
                return false;
        }
        return sender.m_eventId.Matches(m_eventId, m_compareEvType);
    }
}
