namespace Korvath.Pretend;

/// <summary>A surface that falling objects land on.</summary>
public interface IGroundable : IComponent
{
    /// <summary>Whether the falling object's landing area touches this surface.</summary>
    bool IsGrounded(IGravityable gravityable);
}
