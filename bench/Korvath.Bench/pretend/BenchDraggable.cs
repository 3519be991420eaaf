using Korvath.Core;
using Korvath.Pretend;
using Korvath.UI;

namespace Korvath.Bench;

/// <summary>A component that asks its owner for gestures and follows swipes, as a drag component does, telling the scene when it is picked up and let go.</summary>
public sealed class BenchDraggable : PtdComponentActive
{
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        Owner.InitGestureHandler();
        var gestures = Owner.Gestures!;
        gestures.SetDraggable();
        gestures.SetPressable();
        gestures.OnStartSwipeListeners += OnStartSwipe;
        gestures.OnSwipingListeners += OnSwiping;
        gestures.OnEndSwipeListeners += OnEndSwipe;
    }

    void OnStartSwipe(SwipeEventData ev) => GameController!.BeginComponentInteraction(Owner);

    void OnSwiping(SwipeEventData ev) => Owner.RootTransform.AnchoredPosition += ev.Delta;

    void OnEndSwipe(SwipeEventData ev) => GameController!.ProcessComponentInteraction(Owner);

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
