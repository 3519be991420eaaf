using Korvath.Audio;
using Korvath.Core;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Lets the child pick its object up and move it with a finger: the object leaves its parent for the scene's main
/// root and comes to the front, follows the finger (divided by the root canvas scale), optionally only sideways or
/// inside a border, and tells the scene when it is picked up and let go, with events and sounds.
/// </summary>
public class PtdDraggable : PtdComponentActive
{
    [Authored] protected bool m_hasBeginEv;
    [Authored] protected BaseSenderEv m_beginEv = new();
    [Authored] protected bool m_hasEndEv;
    [Authored] protected BaseSenderEv m_endEv = new();
    [Authored] protected SfxData m_beginDragSfx = new();
    [Authored] protected SfxData m_endDragSfx = new();
    [Authored] protected ResizeableImage m_tapArea = new();
    [Authored] protected bool m_parentRemains;
    [Authored] protected bool m_siblingRemains;
    [Authored] protected bool m_onlyHorizontalMove;
    [Authored] protected bool m_isUsingBorder;
    [Authored] protected LayoutRect? m_border;
    protected bool m_hasDragged;
    protected SfxManager? m_sfxManager;
    protected LayoutRect m_dragTarget = null!;
    protected IGameController m_gameController = null!;

    /// <summary>A drag started by this component is under way.</summary>
    public bool HasDragged => m_hasDragged;

    /// <summary>
    /// Runs once after every object of the scene has been set up: sizes the touch area, finds the sound manager,
    /// and hooks the three swipe steps of the owner's gesture handler. Sounds that cannot play are logged here once.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_tapArea?.Resize();
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_dragTarget = Owner.RootTransform;
        m_gameController = gameController;
        Owner.InitGestureHandler();
        var gestures = Owner.Gestures!;
        gestures.SetDraggable();
        gestures.OnStartSwipeListeners += OnStartSwipe;
        gestures.OnSwipingListeners += OnSwiping;
        gestures.OnEndSwipeListeners += OnEndSwipe;
        if (m_isUsingBorder && m_border == null)
            Stage.Log.Error($"drag component {Node.Path} of ptd object {Owner.ObjectId} uses a border but has none; it moves freely");
        WarnIfSilent(m_beginDragSfx);
        WarnIfSilent(m_endDragSfx);
    }

    /// <summary>Whether a swipe would start a drag: the component is active and its object is not in action.</summary>
    public bool CanStartDrag() => IsActive && !Owner.IsInAction;

    /// <summary>
    /// Called by the gesture handler once the finger has moved more than 15 pixels: unless the component is inactive
    /// or the object is in action, tells the scene the object was picked up, sends the begin event, moves the object
    /// to the main root and to the front as asked, and plays the begin sound. The object does not move yet.
    /// </summary>
    public virtual void OnStartSwipe(SwipeEventData ev)
    {
        if (!CanStartDrag())
            return;
        m_gameController.BeginComponentInteraction(Owner);
        if (m_hasBeginEv)
            BroadcastEvent(m_beginEv);
        if (!m_parentRemains)
        {
            m_dragTarget.Node.SetParent(m_gameController.MainRoot.Node, keepWorldPlacement: true);
            Owner.SetParent(null);
        }
        if (!m_siblingRemains)
            m_dragTarget.Node.SetAsLastSibling();
        Owner.IsInAction = true;
        m_hasDragged = true;
        m_sfxManager?.PlaySound(m_beginDragSfx);
    }

    /// <summary>Called by the gesture handler for each move of the finger during a drag: the object follows, then stays inside its border.</summary>
    public virtual void OnSwiping(SwipeEventData ev)
    {
        if (!m_hasDragged)
            return;
        var delta = ev.Delta;
        if (m_onlyHorizontalMove)
            delta.Y = 0;
        m_dragTarget.SetScaledPos(delta);
        if (m_isUsingBorder)
            CheckOutOfBorder();
    }

    /// <summary>
    /// Called by the gesture handler when the finger lets go after a swipe: if this component was dragging, tells the
    /// scene the object was put down, plays the end sound, takes the object out of action and sends the end event.
    /// </summary>
    public virtual void OnEndSwipe(SwipeEventData ev)
    {
        if (!m_hasDragged)
            return;
        m_gameController.ProcessComponentInteraction(Owner);
        m_hasDragged = false;
        m_sfxManager?.PlaySound(m_endDragSfx);
        Owner.IsInAction = false;
        if (m_hasEndEv)
            BroadcastEvent(m_endEv);
    }

    /// <summary>
    /// Pulls the object back inside the border, comparing the two positions in their shared parent: one axis a step,
    /// the right edge before the left, then the top before the bottom; y only when x is inside.
    /// </summary>
    public void CheckOutOfBorder()
    {
        if (m_border == null)
            return;
        var pos = m_dragTarget.Pos();
        var half = m_dragTarget.Size / 2;
        var border = m_border.Pos();
        var halfBorder = m_border.Size / 2;
        if (pos.X + half.X > border.X + halfBorder.X)
            pos.X = border.X + halfBorder.X - half.X;
        else if (pos.X - half.X < border.X - halfBorder.X)
            pos.X = border.X - halfBorder.X + half.X;
        else if (pos.Y + half.Y > border.Y + halfBorder.Y)
            pos.Y = border.Y + halfBorder.Y - half.Y;
        else if (pos.Y - half.Y < border.Y - halfBorder.Y)
            pos.Y = border.Y - halfBorder.Y + half.Y;
        else
            return;
        m_dragTarget.SetPos(pos);
    }

    /// <summary>A sound entry that names no clip of the content, or has no sound manager to play it, is logged once; playing it later does nothing.</summary>
    protected void WarnIfSilent(SfxData? sfx)
    {
        if (sfx == null || string.IsNullOrEmpty(sfx.m_sfxName))
            return;
        if (m_sfxManager == null)
            Stage.Log.Warning($"drag component {Node.Path} of ptd object {Owner.ObjectId}: no sound manager plays {sfx.m_sfxName}");
        else if (Stage.Assets.FindClip(sfx.m_sfxName) == null)
            Stage.Log.Warning($"drag component {Node.Path} of ptd object {Owner.ObjectId}: sound {sfx.m_sfxName} is not a clip of the content; it is not played");
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
