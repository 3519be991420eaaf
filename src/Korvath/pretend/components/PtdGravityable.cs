using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Makes its object fall after it is let go of: faster every frame until its landing area touches a ground area,
/// then a bounce when it came down fast, a push back up when it fell through the bottom of the screen, and a slide
/// back when it stands off the side. The scene's ground controller drives it.
/// </summary>
public sealed partial class PtdGravityable : PtdComponentBase, IGravityable
{
    /// <summary>Speed, in layout units per second, at the start and after every landing.</summary>
    const float m_initialSpeed = 120;

    /// <summary>Added to the speed once a frame, whatever the frame time.</summary>
    const float m_gravitySpeed = 60;

    /// <summary>Landing at this speed or faster bounces.</summary>
    const float m_minSpeedToBounce = 900;

    /// <summary>How far inside the screen an object pushed up from below comes to rest.</summary>
    const float m_minDistanceFromBottom = 10;

    /// <summary>The slowest upward speed of a push-up.</summary>
    const float m_minSpeedToPushUp = 500;

    /// <summary>Horizontal speed at which an object off the side of the screen is pushed back.</summary>
    const float m_backSpeed = 350;

    [Authored] bool m_useOtherArea;
    [Authored] RuntimeColliderData m_otherArea = new();
    LayoutRect m_groundArea = null!;
    bool m_shouldFall;
    bool m_beganLanded;
    bool m_shouldBounce;
    float m_speed = m_initialSpeed;
    float m_posY;

    public LayoutRect GroundedArea => Owner.RootTransform;

    public Rect GroundBound => m_groundArea.RectAgainstRoot();

    /// <summary>Clearing it stops falling and landing at once: the speed is back to its start and no bounce is pending.</summary>
    public bool ShouldFall
    {
        get => m_shouldFall;
        set
        {
            m_shouldFall = value;
            if (value)
                return;
            m_speed = m_initialSpeed;
            m_beganLanded = false;
            // A bounce cut short by a collision must not carry its resting height into the next landing.
            m_shouldBounce = false;
        }
    }

    /// <summary>The downward speed in layout units per second; negative is upward.</summary>
    internal float Speed { get => m_speed; set => m_speed = value; }

    /// <summary>
    /// Runs once after every object of the scene has been set up: the landing area is a generated one when asked for
    /// (the object's own rectangle, logged, when it cannot be made), otherwise the object's own rectangle.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        m_groundArea = Owner.RootTransform;
        m_speed = m_initialSpeed;
        if (!m_useOtherArea)
            return;
        var generated = m_otherArea?.Generate()?.m_area;
        if (generated == null)
        {
            Stage.Log.Error($"gravityable {Node.Path} of ptd object {Owner.ObjectId}: its landing area is not made: {m_otherArea?.Problem() ?? "it is empty"}; the object's own rectangle lands");
            return;
        }
        m_groundArea = generated;
    }

    /// <summary>One frame of falling: the speed grows by a fixed step, then the object moves down by speed × frame time.</summary>
    public void OnFalling(float dt)
    {
        m_speed += m_gravitySpeed;
        Owner.RootTransform.AddPosY(-m_speed * dt);
    }
}
