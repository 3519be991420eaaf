using System.Numerics;
using Korvath.Tween;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Sticks the dropped object of a contact onto the object it touched: either it is put under the touched area at
/// once and glides so that its own area sits at an offset in it, or it glides by an offset and is put under the
/// touched area when it arrives. The stuck event goes out when the glide ends; the area is remembered in the save.
/// </summary>
public sealed class PtdStickable : PtdComponentActive, IUpdateableComponent
{
    const float DefaultCentreDuration = 0.2f;
    const Easing MoveEase = Easing.OutQuad;

    [Authored] StickableEv[] m_stickEvs = [];
    ITween? m_tweenMove;
    OnCompleteCallback? m_onMoveEnd;

    /// <summary>The glide under way, or none.</summary>
    public ITween? TweenMove => m_tweenMove;

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the first stick pattern
    /// that matches sticks the contact's dropped object to the touched one and saves the touched area's id. A match
    /// on an event that is not a contact is an authoring fault: logged, and nothing sticks.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_stickEvs, ev, scope) is not { } stick)
            return false;
        if (ev is not CollisionSenderEv { m_data: { m_collider: { } collider, m_colliderData.m_area: { } childArea, m_otherCollider: { } other, m_otherColliderData: { } otherData } }
            || otherData.m_area == null)
        {
            Stage.Log.Error($"stickable {Node.Path} of ptd object {Owner.ObjectId}: {ev} is not a contact between two areas; nothing sticks");
            return false;
        }
        DoStick(stick, other.Owner, otherData.m_area, collider.Owner, childArea);
        Owner.ObjectData.RemovePair(SaveKeys.StickToOther);
        Owner.ObjectData.InsertPair(new KVData(SaveKeys.ColliderArea, otherData.m_id));
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_stickEvs);

    /// <summary>
    /// Starts the glide that sticks <paramref name="child"/> to <paramref name="parent"/>; the child belongs to the parent
    /// at once. A glide still under way is finished first, so the object it moved is put in its place and its stuck
    /// event goes out rather than being lost.
    /// </summary>
    public void DoStick(StickableEv ev, PtdObject parent, LayoutRect parentArea, PtdObject child, LayoutRect childArea)
    {
        FinishMove();
        Owner.IsInAction = true;
        var root = child.RootTransform;
        if (ev.m_centerToParent)
        {
            root.Node.SetParent(parentArea.Node, keepWorldPlacement: true);
            var duration = MathExtensions.Approximately(ev.m_duration, 0) ? DefaultCentreDuration : ev.m_duration;
            StartMove(root, ev.m_offset - AreaOffset(root, childArea), duration, () => BroadcastEvent(new StickableSenderEv(ev.m_onStickedEv)));
        }
        else
        {
            StartMove(root, root.AnchoredPosition + ev.m_offset, ev.m_duration, () =>
            {
                root.Node.SetParent(parentArea.Node, keepWorldPlacement: true);
                BroadcastEvent(new StickableSenderEv(ev.m_onStickedEv));
            });
        }
        child.SetParent(parent);
    }

    /// <summary>Runs every frame: the glide moves on; once it has ended the owner is out of action.</summary>
    public void UpdateComponent(float dt)
    {
        if (m_tweenMove == null || m_tweenMove.UpdateTween(dt))
            return;
        m_tweenMove = null;
        m_onMoveEnd = null;
        Owner.IsInAction = false;
    }

    void StartMove(LayoutRect root, Vector2 to, float duration, OnCompleteCallback onEnd)
    {
        m_onMoveEnd = onEnd;
        m_tweenMove = new CTweenMove(root.Node, to, duration, MoveEase, TargetType.UiRect).SetCompleteCallback(onEnd).Start();
    }

    /// <summary>Puts a glide still under way on its end and runs what its end does.</summary>
    void FinishMove()
    {
        if (m_tweenMove == null)
            return;
        var onEnd = m_onMoveEnd;
        m_tweenMove.FastForward();
        m_tweenMove = null;
        m_onMoveEnd = null;
        onEnd?.Invoke();
    }

    /// <summary>Where the child's area sits in its root: nothing when the area is the root itself, else the area's anchored position.</summary>
    static Vector2 AreaOffset(LayoutRect root, LayoutRect childArea) => childArea == root ? Vector2.Zero : childArea.AnchoredPosition;
}
