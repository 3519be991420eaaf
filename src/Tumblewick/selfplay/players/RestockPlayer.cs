using Tumblewick.Supermarket;

namespace Tumblewick.SelfPlay;

/// <summary>The back room's shelves: each empty place on the shelf showing filled with the tray's grocery of its kind; the wall slides on and the scene goes on by itself.</summary>
public sealed class RestockPlayer() : ScenePlayer("Restock")
{
    public override void Play(Sight sight, Hand hand)
    {
        var restock = sight.Host.FindBehaviour<TSMRestockMode>();
        if (sight.SceneSeconds < 1 || restock == null || restock.SegmentIdx >= restock.Segments.Count)
            return;
        foreach (var place in restock.Segments[restock.SegmentIdx].RemainingItems)
        {
            var grocery = restock.Inventories.FirstOrDefault(i => i.IsDraggable && i.Id == place.Id);
            if (grocery == null || !sight.OnScreen(place.Node.Rect.WorldPosition, 0))
                continue;
            Aim = place.Node.Path;
            hand.Drag(grocery.UiRect.WorldPosition, place.Node.Rect.WorldPosition);
            hand.Rest(0.5f);
            return;
        }
    }
}
