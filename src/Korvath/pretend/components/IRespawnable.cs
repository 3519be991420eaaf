namespace Korvath.Pretend;

/// <summary>A component that brings its destroyed object back; the destruction controller drives it.</summary>
public interface IRespawnable : IComponent
{
    /// <summary>A respawn has been started and has not finished.</summary>
    bool HasRespawned { get; set; }

    /// <summary>Runs every frame of a respawn from the destruction controller; true while it is still under way.</summary>
    bool Respawn(float dt);
}
