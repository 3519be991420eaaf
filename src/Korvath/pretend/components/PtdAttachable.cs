using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Puts its object into a named place on an event: it belongs to the place's object from then on and hangs under
/// its area, keeping where it is on screen. The place's event id is saved, so a restored scene puts it back there.
/// </summary>
public sealed class PtdAttachable : PtdComponentActive, IDataProvider<ParentAreaData>
{
    [Authored] AttachEv[] m_attachEvs = [];

    /// <summary>Runs once after every object of the scene has been set up: a place without an area is logged; attaching there only changes the parent object.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        foreach (var place in m_attachEvs)
        {
            if (place.m_parentArea == null)
                Stage.Log.Error($"attachable {Node.Path} of ptd object {Owner.ObjectId}: place {place.m_eventId} has no area; attaching there leaves the object where it hangs");
        }
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the first place that
    /// matches takes the object, its event id is saved in place of any collider area, and the attached event goes out.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_attachEvs, ev, scope) is not { } place)
            return false;
        Owner.SetParent(place.m_parent);
        if (place.m_parentArea != null)
            HangUnder(place.m_parentArea);
        Owner.ObjectData.RemovePair(SaveKeys.ColliderArea);
        Owner.ObjectData.InsertPair(new KVData(SaveKeys.StickToOther, place.m_eventId));
        BroadcastEvent(place.m_onAttachedEv);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_attachEvs);

    /// <summary>For this object's own record that names a place: the area of the first place with that event id (ignoring case). None otherwise.</summary>
    public ParentAreaData? ProvideData(SaveObjectData data)
    {
        if (!data.id.IsEqual(Owner.ObjectId) || !data.TryGetString(SaveKeys.StickToOther, out var placeId))
            return null;
        foreach (var place in m_attachEvs)
        {
            if (place.m_eventId.IsEqual(placeId) && place.m_parentArea != null)
                return new ParentAreaData(place.m_parentArea);
        }
        return null;
    }

    void HangUnder(LayoutRect area)
    {
        if (area.Node == Owner.Node || area.Node.IsDescendantOf(Owner.Node))
        {
            Stage.Log.Warning($"attachable {Node.Path} of ptd object {Owner.ObjectId}: area {area.Node.Path} lies inside the object itself; the object hangs where it is");
            return;
        }
        Owner.Node.SetParent(area.Node, keepWorldPlacement: true);
    }
}
