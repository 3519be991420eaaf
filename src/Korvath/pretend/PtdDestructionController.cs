namespace Korvath.Pretend;

/// <summary>
/// Brings destroyed objects back: the frame after an object with a respawnable component was destroyed, every
/// component of it starts again from its start state, and once the respawn has run its course the object is no
/// longer destroyed and the other controllers hear it was processed.
/// </summary>
public sealed class PtdDestructionController(IGameController gameController) : IComponentController
{
    readonly List<IRespawnable> m_destroyables = [];
    readonly IGameController m_gameController = gameController;

    public void BeginInteraction(PtdObject obj)
    {
    }

    public void ProcessInteraction(PtdObject obj)
    {
    }

    public void RetainComponent(IComponent comp)
    {
        if (comp is IRespawnable respawnable && !m_destroyables.Contains(respawnable))
            m_destroyables.Add(respawnable);
    }

    public void OnProcessedComponent(IComponent comp)
    {
    }

    /// <summary>
    /// Runs every frame, after collision and gravity: a destroyed object at rest starts its respawn (every component
    /// of it, in order, starts again); one respawning moves on; one whose respawn has ended is back, and reported.
    /// </summary>
    public void UpdateController(float dt)
    {
        for (var i = 0; i < m_destroyables.Count; i++)
        {
            var respawnable = m_destroyables[i];
            var owner = respawnable.Owner;
            if (owner.IsInAction || !owner.IsDestroyed)
                continue;
            if (!respawnable.HasRespawned)
            {
                respawnable.HasRespawned = true;
                owner.ReinitComponents();
                continue;
            }
            if (respawnable.Respawn(dt))
                continue;
            respawnable.HasRespawned = false;
            owner.IsDestroyed = false;
            m_gameController.OnComponentProcessed(this, respawnable);
        }
    }

    public void OnStartGame()
    {
    }

    public void OnExitGame()
    {
    }
}
