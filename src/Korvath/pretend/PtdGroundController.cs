namespace Korvath.Pretend;

/// <summary>
/// Lets dropped objects fall onto the scene's ground areas: an object with a gravityable starts falling when it is
/// let go of, lands on the first ground area its landing area touches, settles, and is then reported processed so
/// its collision checks end and the layers re-sort. A collision reported by another controller stops the fall.
/// </summary>
public sealed class PtdGroundController(IGameController controller) : IComponentController
{
    readonly List<IGroundable> m_groundables = [];
    readonly List<IGravityable> m_gravityables = [];
    readonly IGameController m_controller = controller;

    // Gravityables stopped by another controller while this one walks the list leave it after the walk.
    readonly List<IGravityable> m_leaving = [];
    bool m_isUpdating;

    /// <summary>Nothing: an object picked up while it falls keeps falling.</summary>
    public void BeginInteraction(PtdObject obj)
    {
    }

    /// <summary>
    /// Runs when a child lets go of an object: its first gravityable starts to fall and the object is in action. The
    /// drag clears that again right after, so a falling object can be grabbed and can collide.
    /// </summary>
    public void ProcessInteraction(PtdObject obj)
    {
        var gravityable = obj.ComponentSystem.GetComponent<IGravityable>();
        if (gravityable == null)
            return;
        gravityable.ShouldFall = true;
        obj.IsInAction = true;
        if (!m_gravityables.Contains(gravityable))
            m_gravityables.Add(gravityable);
    }

    public void RetainComponent(IComponent comp)
    {
        if (comp is IGroundable groundable && !m_groundables.Contains(groundable))
            m_groundables.Add(groundable);
    }

    /// <summary>Another controller has finished with the object (it hit something): its fall stops where it is.</summary>
    public void OnProcessedComponent(IComponent comp)
    {
        var gravityable = comp.Owner.ComponentSystem.GetComponent<IGravityable>();
        if (gravityable == null)
            return;
        gravityable.ShouldFall = false;
        if (m_isUpdating)
            m_leaving.Add(gravityable);
        else
            m_gravityables.Remove(gravityable);
    }

    /// <summary>
    /// Runs every frame, after the collision checks: each falling object falls one frame and tests the ground areas
    /// in order, the first it touches starting its landing; each landing object settles one frame, and once it rests
    /// it stops, is out of action and is reported processed. It stays in the list, idle, until it falls again.
    /// </summary>
    public void UpdateController(float dt)
    {
        m_isUpdating = true;
        try
        {
            for (var i = 0; i < m_gravityables.Count; i++)
                Update(m_gravityables[i], dt);
        }
        finally
        {
            m_isUpdating = false;
        }
        if (m_leaving.Count == 0)
            return;
        foreach (var gravityable in m_leaving)
            m_gravityables.Remove(gravityable);
        m_leaving.Clear();
    }

    public void OnStartGame()
    {
    }

    public void OnExitGame()
    {
    }

    void Update(IGravityable gravityable, float dt)
    {
        if (!gravityable.ShouldFall)
            return;
        if (!gravityable.BeganLanded)
        {
            gravityable.OnFalling(dt);
            for (var g = 0; g < m_groundables.Count; g++)
            {
                if (!m_groundables[g].IsGrounded(gravityable))
                    continue;
                gravityable.BeganLanded = true;
                break;
            }
            return;
        }
        if (!gravityable.HasGrounded(dt))
            return;
        gravityable.ShouldFall = false;
        gravityable.Owner.IsInAction = false;
        m_controller.OnComponentProcessed(this, gravityable);
    }
}
