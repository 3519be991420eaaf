using System.Numerics;

namespace Korvath.Pretend;

/// <summary>
/// Finds what a dropped object was dropped on. At the drop it collects, once, the colliders of other objects in
/// the same vertical band, nearest first; then every frame it checks the object's areas against theirs until a
/// trigger fires or another controller reports the object processed (it landed or respawned).
/// </summary>
public sealed class PtdCollisionController(IGameController gameController) : IComponentController
{
    /// <summary>Candidates whose object centre is nearer than this to the dropped object's are checked first.</summary>
    const float NearDistance = 100;

    readonly List<ICollider> m_colliders = [];
    readonly List<CollisionTask> m_collisionTasks = [];
    readonly IGameController m_gameController = gameController;
    bool m_isChecking;

    public void BeginInteraction(PtdObject obj)
    {
    }

    /// <summary>
    /// Runs when a child lets go of an object: a new check for its active colliders, against every collider of
    /// another object that overlaps the object horizontally. Candidates whose object centre lies within 100 units go
    /// to the front, the last found first; the rest follow in registration order, once per target they overlap.
    /// </summary>
    public void ProcessInteraction(PtdObject obj)
    {
        var targets = obj.ComponentSystem.GetComponents<ICollider>();
        targets.RemoveAll(static t => !t.IsActive);
        var candidates = new List<ICollider>();
        foreach (var collider in m_colliders)
        {
            foreach (var target in targets)
            {
                if (collider.Owner.ObjectId.IsEqual(target.Owner.ObjectId))
                    continue;
                var dropped = target.Owner.RootTransform.RectAgainstRoot();
                var other = collider.Owner.RootTransform.RectAgainstRoot();
                // Only the horizontal overlap counts now: an object that falls after the drop may still reach what lies below it.
                var band = new Stage.Rect(new Vector2(other.X, dropped.Y), other.Size);
                if (!RectExt.Intersects(dropped, band))
                    continue;
                if (Vector2.Distance(dropped.Min, other.Min) < NearDistance)
                    candidates.Insert(0, collider);
                else
                    candidates.Add(collider);
            }
        }
        m_collisionTasks.Add(new CollisionTask(targets, candidates) { Owner = obj });
    }

    public void RetainComponent(IComponent comp)
    {
        if (comp is ICollider collider && !m_colliders.Contains(collider))
            m_colliders.Add(collider);
    }

    /// <summary>Another controller has finished with the object: every pending check of an object with that id ends.</summary>
    public void OnProcessedComponent(IComponent comp)
    {
        var id = comp.Owner.ObjectId;
        foreach (var task in m_collisionTasks)
        {
            if (task.Owner.ObjectId == id)
                task.IsFinished = true;
        }
        if (!m_isChecking)
            m_collisionTasks.RemoveAll(static t => t.IsFinished);
    }

    /// <summary>
    /// Runs every frame, first of the controllers: each pending check once. A check whose contact fired reports the
    /// dropped collider processed, so the fall stops and the layers re-sort, and ends after the pass; the others run
    /// again next frame. Checks added by the events of this pass wait for the next frame.
    /// </summary>
    public void UpdateController(float dt)
    {
        var count = m_collisionTasks.Count;
        if (count == 0)
            return;
        m_isChecking = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var task = m_collisionTasks[i];
                if (task.IsFinished)
                    continue;
                var hit = task.CheckCollision();
                if (hit == null)
                    continue;
                task.IsFinished = true;
                m_gameController.OnComponentProcessed(this, hit);
            }
        }
        finally
        {
            m_isChecking = false;
        }
        m_collisionTasks.RemoveAll(static t => t.IsFinished);
    }

    public void OnStartGame()
    {
    }

    public void OnExitGame()
    {
    }
}
