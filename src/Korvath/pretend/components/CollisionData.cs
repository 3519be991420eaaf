namespace Korvath.Pretend;

/// <summary>
/// A trigger: a pattern for the dropped object's area id, one for the touched area's id, and the event sent when a
/// contact matches both.
/// </summary>
public sealed class CollisionData
{
    public string m_colliderId = "";
    public ComparisonType m_comparisonCollider;
    public string m_otherColliderId = "";
    public ComparisonType m_comparisonOther;
    public BaseSenderEv m_senderEv = new();

    public CollisionData()
    {
    }

    public CollisionData(string colliderId, string otherId)
    {
        m_colliderId = colliderId;
        m_otherColliderId = otherId;
    }

    /// <summary>Whether the dropped area's id matches the first pattern and the touched area's id the second.</summary>
    public bool Matches(OnCollideData collideData) =>
        Matches(collideData.m_colliderData?.m_id ?? "", collideData.m_otherColliderData?.m_id ?? "");

    public bool Matches(string colliderId, string otherId) =>
        colliderId.Matches(m_colliderId, m_comparisonCollider) && otherId.Matches(m_otherColliderId, m_comparisonOther);
}
