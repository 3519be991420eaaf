namespace Korvath.Pretend;

/// <summary>One contact: the dropped object's collider and its area that touched, and the collider and area it touched.</summary>
public sealed class OnCollideData
{
    public ICollider? m_collider;
    public ColliderData? m_colliderData;
    public ICollider? m_otherCollider;
    public ColliderData? m_otherColliderData;

    public OnCollideData()
    {
    }

    public OnCollideData(ICollider collider, ColliderData colliderData, ICollider otherCollider, ColliderData otherColliderData) =>
        Set(collider, colliderData, otherCollider, otherColliderData);

    /// <summary>A copy, so that an event keeps its contact while the checks go on reusing theirs.</summary>
    public OnCollideData(OnCollideData other)
    {
        m_collider = other.m_collider;
        m_colliderData = other.m_colliderData;
        m_otherCollider = other.m_otherCollider;
        m_otherColliderData = other.m_otherColliderData;
    }

    /// <summary>Both objects belong to the same parent object: things stuck together do not collide with each other.</summary>
    public bool IsSticking()
    {
        var parent = m_collider?.Owner.Parent;
        return parent != null && parent == m_otherCollider?.Owner.Parent;
    }

    internal void Set(ICollider collider, ColliderData colliderData, ICollider otherCollider, ColliderData otherColliderData)
    {
        m_collider = collider;
        m_colliderData = colliderData;
        m_otherCollider = otherCollider;
        m_otherColliderData = otherColliderData;
    }
}
