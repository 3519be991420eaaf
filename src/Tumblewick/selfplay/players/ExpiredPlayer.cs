using Tumblewick.Supermarket;

namespace Tumblewick.SelfPlay;

/// <summary>The expired food: each spoiled grocery of the shelf showing thrown in the bin; the wall slides on, and the scene goes back to the lobby by itself.</summary>
public sealed class ExpiredPlayer() : ScenePlayer("Expired")
{
    const string Bin = "/Canvas/Main/Expired/Bin";

    public override void Play(Sight sight, Hand hand)
    {
        var shelf = sight.Host.FindBehaviour<TSMRottenMode>()?.CurrentSegment;
        if (sight.SceneSeconds < 1 || shelf == null || sight.Showing(Bin) is not { } bin)
            return;
        foreach (var spoiled in shelf.RottenItems)
        {
            if (!spoiled.IsDraggable || !sight.OnScreen(spoiled.UiRect.WorldPosition, 0))
                continue;
            Aim = spoiled.Node.Path;
            hand.Drag(spoiled.UiRect.WorldPosition, bin.Rect.WorldPosition);
            hand.Rest(0.5f);
            return;
        }
    }
}
