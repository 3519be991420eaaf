using Tumblewick.Supermarket;

namespace Tumblewick.SelfPlay;

/// <summary>
/// An aisle: the top grocery of a rack that shows dragged into the shopper's basket, one after another, and
/// the aisle's arrow tapped when no grocery is in reach; the aisle goes on to the checkout by itself once the list is done.
/// </summary>
public sealed class AislePlayer(string scene) : ScenePlayer(scene)
{
    const string Aisle = "/Canvas/Main/Aisle";
    const string Basket = Aisle + "/Shopper/Basket";

    public override void Play(Sight sight, Hand hand)
    {
        if (sight.SceneSeconds < 1 || sight.Showing(Basket) is not { } basket)
            return;
        var grocery = TopGrocery(sight);
        if (grocery != null)
        {
            hand.Drag(Sight.CentreOf(grocery.Node), Sight.CentreOf(basket));
            hand.Rest(0.6f);
            return;
        }
        foreach (var arrow in sight.ShowingBelow<TSMGroceryArrow>("/Canvas/Main"))
        {
            hand.Tap(Sight.CentreOf(arrow.Node));
            hand.Rest(1);
            return;
        }
    }

    /// <summary>
    /// The grocery a child reaches for: the last one piled on a rack, on the screen, that can still be picked up; with
    /// a shopping list, only from a rack of a grocery the list still shows.
    /// </summary>
    static TSMGroceryItemBase? TopGrocery(Sight sight)
    {
        var list = sight.Host.FindBehaviour<TSMListShop>();
        if (list is { IsSliding: true })
            return null;
        foreach (var rack in sight.ShowingBelow<TSMGroceryRack>(Aisle))
        {
            if (list != null && (list.SegmentIdx >= list.Segments.Count || !list.Segments[list.SegmentIdx].RemainingItems.Contains(rack.Id)))
                continue;
            for (var i = rack.Items.Count - 1; i >= 0; i--)
            {
                var item = rack.Items[i];
                if (item.IsDraggable && item.Node.Parent == rack.Node && item.Node.ActiveInHierarchy && sight.OnScreen(Sight.CentreOf(item.Node), 100))
                    return item;
            }
        }
        return null;
    }
}
