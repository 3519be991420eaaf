namespace Korvath.Pretend;

/// <summary>A component with named areas that take part in the contact checks of dropped objects.</summary>
public interface ICollider : IActiveComponent
{
    /// <summary>The named areas, in order.</summary>
    List<ColliderData> Colliders { get; }

    /// <summary>Fires the first trigger that the contact matches; true when one fired.</summary>
    bool ShouldCollide(OnCollideData collideData);
}
