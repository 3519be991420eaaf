using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A wide touch area in the lobby that hands its drags to another object: a drag anywhere on it moves the container
/// as if the container itself were dragged, with the container's own rules, sounds and events.
/// </summary>
public sealed class LobbyGestureHandler : PtdComponentActive
{
    [Authored] PtdDraggable? m_container;

    /// <summary>Runs once when the scene starts, after every object's set-up: the owner's drags go to the container.</summary>
    public override void OnStartGame()
    {
        base.OnStartGame();
        if (m_container == null)
        {
            Stage.Log.Error($"lobby drag area {Node.Path} has no container to move; it takes no drags");
            return;
        }
        Owner.InitGestureHandler();
        var gestures = Owner.Gestures!;
        gestures.SetDraggable();
        gestures.OnStartSwipeListeners += m_container.OnStartSwipe;
        gestures.OnSwipingListeners += m_container.OnSwiping;
        gestures.OnEndSwipeListeners += m_container.OnEndSwipe;
    }

    /// <summary>Runs for every event routed to the owner: only the activators; the area itself answers nothing.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
