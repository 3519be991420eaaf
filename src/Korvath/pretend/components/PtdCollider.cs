using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Named areas of an object and the triggers it cares about. When a dropped object's area touches another's, the
/// scene's collision controller asks the colliders of both; the first trigger that matches the contact sends its
/// event, straight to the other party and then through the scene. It also places restored children in its areas.
/// </summary>
public sealed class PtdCollider : PtdComponentActive, ICollider, IDataProvider<ParentAreaData>
{
    [Authored] List<ColliderData> m_colliders = [];
    [Authored] bool m_hasRuntimeCollider;
    [Authored] RuntimeColliderData[] m_runtimeColliders = [];
    [Authored] CollisionData[] m_collisionTriggers = [];

    /// <summary>The collider node's own rectangle, taken at initialisation.</summary>
    public LayoutRect? RootUiRect { get; private set; }

    public List<ColliderData> Colliders => m_colliders;

    /// <summary>
    /// Runs once after every object of the scene has been set up: the runtime areas are made and appended, and areas
    /// without a rectangle are logged and left out, so the per-frame checks never meet one.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_hasRuntimeCollider)
        {
            foreach (var runtime in m_runtimeColliders)
            {
                if (runtime?.Generate() is { } generated)
                    m_colliders.Add(generated);
                else
                    Stage.Log.Error($"collider {Node.Path} of ptd object {Owner.ObjectId}: runtime area {runtime?.m_id} is not made: {runtime?.Problem() ?? "it is empty"}");
            }
        }
        var missing = m_colliders.RemoveAll(static c => c?.m_area == null);
        if (missing > 0)
            Stage.Log.Error($"collider {Node.Path} of ptd object {Owner.ObjectId}: {missing} area(s) without a rectangle are left out");
        RootUiRect = Rect;
    }

    /// <summary>
    /// Asked with a contact in which this collider is either party: the first trigger whose patterns match the dropped
    /// area's id and the touched area's id sends its event with a copy of the contact, first to the other party's
    /// object as its own, then from this object through the scene. True when a trigger fired.
    /// </summary>
    public bool ShouldCollide(OnCollideData collideData)
    {
        var trigger = FindTrigger(collideData);
        if (trigger == null)
            return false;
        var ev = new CollisionSenderEv(trigger.m_senderEv, new OnCollideData(collideData));
        var other = collideData.m_collider == this ? collideData.m_otherCollider : collideData.m_collider;
        other?.Owner.OnReceiveEvent(ev, EventScope.Internal);
        BroadcastEvent(ev);
        return true;
    }

    /// <summary>
    /// For a saved child of this collider's object that names one of its areas: that area (the first whose id equals
    /// the saved one, ignoring case). None for any other record.
    /// </summary>
    public ParentAreaData? ProvideData(SaveObjectData data)
    {
        if (!data.TryGetString(SaveKeys.Parent, out var parent) || !parent.IsEqual(Owner.ObjectId))
            return null;
        if (!data.TryGetString(SaveKeys.ColliderArea, out var areaId))
            return null;
        foreach (var collider in m_colliders)
        {
            if (collider.m_id.IsEqual(areaId) && collider.m_area != null)
                return new ParentAreaData(collider.m_area);
        }
        return null;
    }

    CollisionData? FindTrigger(OnCollideData collideData)
    {
        for (var i = 0; i < m_collisionTriggers.Length; i++)
        {
            var trigger = m_collisionTriggers[i];
            if (trigger != null && trigger.Matches(collideData))
                return trigger;
        }
        return null;
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
