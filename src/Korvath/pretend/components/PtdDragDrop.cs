using System.Numerics;
using Korvath.Core;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A drag with one drop target: let go over it, the object stays and the success event goes out (and, if asked,
/// it goes home anyway); let go elsewhere, it returns to its home parent and glides to its home position, and the
/// miss event goes out. An event can give it a new home.
/// </summary>
public sealed class PtdDragDrop : PtdDraggable, IUpdateableComponent
{
    [Authored] LayoutRect? m_dropTarget;
    [Authored] float m_snapBackDuration;
    [Authored] bool m_hasSuccessDropEv;
    [Authored] BaseSenderEv m_successDropEv = new();
    [Authored] bool m_snapBackOnSuccess;
    [Authored] bool m_hasFailDropEv;
    [Authored] BaseSenderEv m_failedDropEv = new();
    [Authored] bool m_hasChangeParentEv;
    [Authored] BaseReceiverEv m_changeParentEv = new();
    [Authored] PtdObject? m_newParent;
    [Authored] LayoutRect? m_newRectArea;
    PtdObject? m_originParent;
    Vector2 m_originPos;
    ITween? m_snapBackTween;

    /// <summary>The parent object the object returns to after a miss; none means it never goes home.</summary>
    public PtdObject? OriginParent => m_originParent;

    /// <summary>The position the object glides to when it goes home.</summary>
    public Vector2 OriginPos => m_originPos;

    /// <summary>An authored area the drop itself does not use.</summary>
    public LayoutRect? NewRectArea => m_newRectArea;

    /// <summary>Whether the object is gliding home.</summary>
    public bool IsGoingHome => m_snapBackTween != null;

    /// <summary>Runs once after every object of the scene has been set up: the drag's own set-up, then the home is where the object is now.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_dropTarget == null)
            Stage.Log.Error($"drag drop {Node.Path} of ptd object {Owner.ObjectId} has no drop target; every release misses");
        m_originParent = Owner.Parent;
        m_originPos = Owner.RootTransform.Pos();
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then the change-parent event, active or not,
    /// makes <c>m_newParent</c> the home parent and the present position the home position.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!m_hasChangeParentEv || !m_changeParentEv.Matches(ev, scope, ignoreScope: false))
            return false;
        m_originParent = m_newParent;
        m_originPos = Owner.RootTransform.Pos();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_changeParentEv);

    /// <summary>Called by the gesture handler when the finger lets go: the drag ends, and only a drag that was under way is tested against the target.</summary>
    public override void OnEndSwipe(SwipeEventData ev)
    {
        var wasDragging = m_hasDragged;
        base.OnEndSwipe(ev);
        if (wasDragging)
            CheckCollisionWithTarget();
    }

    /// <summary>
    /// Tests the object against the drop target, both placed against the root. A hit sends the success event and
    /// goes home without changing parent only if asked. A miss does nothing without a home parent; otherwise, unless
    /// the duration is −1 or less, the object returns to its home parent keeping its place on screen, the miss event
    /// goes out, and a returned object glides home.
    /// </summary>
    public void CheckCollisionWithTarget()
    {
        var hit = m_dropTarget != null && RectExt.Intersects(Owner.RootTransform.RectAgainstRoot(), m_dropTarget.RectAgainstRoot());
        if (hit)
        {
            if (m_hasSuccessDropEv)
                BroadcastEvent(m_successDropEv);
            if (m_snapBackOnSuccess)
                GoHome();
            return;
        }
        if (m_originParent == null)
            return;
        var returned = false;
        if (m_snapBackDuration > -1)
        {
            Owner.SetParent(m_originParent);
            Owner.Node.SetParent(m_originParent.Node, keepWorldPlacement: true);
            returned = true;
        }
        if (m_hasFailDropEv)
            BroadcastEvent(m_failedDropEv);
        if (returned)
            GoHome();
    }

    /// <summary>Runs every frame, first in the owner's update: advances the glide home; once it ends the object is out of action.</summary>
    public void UpdateComponent(float dt) => HomeGlide.Advance(ref m_snapBackTween, Owner, dt);

    void GoHome() => m_snapBackTween = HomeGlide.Start(Owner, m_originPos, m_snapBackDuration);
}
