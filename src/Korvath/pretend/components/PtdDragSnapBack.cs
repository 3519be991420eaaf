using System.Collections;
using System.Numerics;
using Korvath.Core;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A drag that always returns: at every release the object goes back to its home parent and glides to its home
/// position. An event can send it home one frame later, or make its present place the new home. The drags over
/// targets build on it and may lock it, which ignores drags until the next glide home ends.
/// </summary>
public class PtdDragSnapBack : PtdDraggable, IUpdateableComponent
{
    [Authored] protected LayoutRect? m_checkArea;
    [Authored] protected float m_snapBackDuration;
    [Authored] protected BaseReceiverEv m_setDefaultEv = new();
    [Authored] protected BaseReceiverEv m_snapBackEv = new();
    [Authored] protected BaseSenderEv m_successDropEv = new();
    protected bool m_lockSwipe;
    protected PtdObject? m_originParent;
    protected Vector2 m_originPos;
    protected ITween? m_snapBackTween;

    // Where an object without a parent object returns to: the node it stood under when its home was taken.
    LayoutRect? m_originNode;
    readonly OnCompleteCallback m_onSnappedBack;

    public PtdDragSnapBack() => m_onSnappedBack = () => m_lockSwipe = false;

    /// <summary>The rectangle the drags over targets test; the object's own rectangle unless authored.</summary>
    public LayoutRect CheckArea => m_checkArea ?? Owner.RootTransform;

    /// <summary>The parent object the object returns to, or none.</summary>
    public PtdObject? OriginParent => m_originParent;

    /// <summary>The position the object glides to when it goes home.</summary>
    public Vector2 OriginPos => m_originPos;

    /// <summary>Drags are ignored until the next glide home ends.</summary>
    public bool IsLocked => m_lockSwipe;

    /// <summary>Whether the object is gliding home.</summary>
    public bool IsGoingHome => m_snapBackTween != null;

    /// <summary>Runs once after every object of the scene has been set up: the drag's own set-up, then the home is where the object is now.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        SetParent();
        m_checkArea ??= Owner.RootTransform;
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the set-default event makes
    /// the present place home, or else the snap-back event sends the object home one frame later.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (m_setDefaultEv.Matches(ev, scope, ignoreScope: false))
        {
            SetParent();
            return true;
        }
        if (!m_snapBackEv.Matches(ev, scope, ignoreScope: false))
            return false;
        StartRoutine(DelaySnapBack());
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_setDefaultEv).Add(m_snapBackEv);

    public override void OnStartSwipe(SwipeEventData ev)
    {
        if (!m_lockSwipe)
            base.OnStartSwipe(ev);
    }

    public override void OnSwiping(SwipeEventData ev)
    {
        if (!m_lockSwipe)
            base.OnSwiping(ev);
    }

    /// <summary>Called by the gesture handler when the finger lets go: the drag ends if one was under way, then, unless locked, the object goes home.</summary>
    public override void OnEndSwipe(SwipeEventData ev)
    {
        base.OnEndSwipe(ev);
        if (!m_lockSwipe)
            SnapBack();
    }

    /// <summary>Makes the object's present parent and position its home.</summary>
    public void SetParent()
    {
        m_originParent = Owner.Parent;
        m_originPos = Owner.RootTransform.Pos();
        m_originNode = Owner.Node.Parent?.Rect;
    }

    /// <summary>
    /// Sends the object home: back under its home parent (or, for an object that had none, the node it stood under),
    /// keeping its place on screen, in action, gliding to its home position; the lock lifts when the glide ends.
    /// </summary>
    public void SnapBack()
    {
        Owner.SetParent(m_originParent);
        var home = m_originParent?.RootTransform ?? m_originNode;
        if (home is { Node.IsLive: true })
            Owner.Node.SetParent(home.Node, keepWorldPlacement: true);
        m_snapBackTween = HomeGlide.Start(Owner, m_originPos, m_snapBackDuration, m_onSnappedBack);
    }

    /// <summary>Runs every frame, first in the owner's update: advances the glide home; once it ends the object is out of action.</summary>
    public void UpdateComponent(float dt) => HomeGlide.Advance(ref m_snapBackTween, Owner, dt);

    /// <summary>Waits until a later frame than the event's, then sends the object home.</summary>
    IEnumerator DelaySnapBack()
    {
        yield return null;
        SnapBack();
    }
}
