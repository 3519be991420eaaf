using Tumblewick.Supermarket;

namespace Tumblewick.SelfPlay;

/// <summary>Bagging: every grocery on the counter swiped towards the bag, the one on top first; the scene goes on by itself once all are in.</summary>
public sealed class BaggingPlayer() : ScenePlayer("Bagging")
{
    const string Bag = "/Canvas/Main/Bagging/BagBack";

    public override void Play(Sight sight, Hand hand)
    {
        var bagging = sight.Host.FindBehaviour<TSMBagMode>();
        if (sight.SceneSeconds < 1 || bagging == null || sight.Showing(Bag) is not { } bag)
            return;
        for (var i = bagging.Items.Count - 1; i >= 0; i--)
        {
            var item = bagging.Items[i];
            if (!item.IsDraggable || !item.Node.ActiveInHierarchy)
                continue;
            Aim = item.Node.Path;
            hand.Drag(Sight.CentreOf(item.Node), Sight.CentreOf(bag), Hand.DragSeconds / 2);
            hand.Rest(0.6f);
            return;
        }
    }
}
