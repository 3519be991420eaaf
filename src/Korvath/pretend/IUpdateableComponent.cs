namespace Korvath.Pretend;

/// <summary>A component with per-frame work.</summary>
public interface IUpdateableComponent : IComponent
{
    /// <summary>Runs every frame of the running scene, first in the owner's update, in discovery order.</summary>
    void UpdateComponent(float dt);
}
