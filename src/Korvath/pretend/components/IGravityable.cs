using Stage;

namespace Korvath.Pretend;

/// <summary>A component that lets its object fall when it is let go of, until it lands on a ground area.</summary>
public interface IGravityable : IComponent
{
    /// <summary>The object's own rectangle, the one that moves.</summary>
    LayoutRect GroundedArea { get; }

    /// <summary>The area that lands, placed in root coordinates.</summary>
    Rect GroundBound { get; }

    /// <summary>Falling or landing; clearing it ends both and resets the speed.</summary>
    bool ShouldFall { get; set; }

    /// <summary>Touched a ground area and is settling; setting it decides whether the object bounces or is pushed up.</summary>
    bool BeganLanded { get; set; }

    /// <summary>One frame of falling.</summary>
    void OnFalling(float dt);

    /// <summary>One frame of settling; true once the object rests on the screen.</summary>
    bool HasGrounded(float dt);
}
