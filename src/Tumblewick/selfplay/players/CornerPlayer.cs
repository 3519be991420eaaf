namespace Tumblewick.SelfPlay;

/// <summary>
/// A play corner: its toys played in turn (each a tap, a hold or a drag onto something), a look at what they did,
/// then the way out. A toy that does not show is passed over; a way out that leads nowhere is tried again.
/// </summary>
public sealed class CornerPlayer(string scene, string wayOut, params CornerPlayer.Toy[] toys) : ScenePlayer(scene)
{
    /// <summary>One thing to play: tapped, held for some seconds, or dragged onto another thing.</summary>
    public sealed record Toy(string Path, string? Onto = null, float Hold = 0);

    int m_next;

    public override void Begin() => m_next = 0;

    public override void Play(Sight sight, Hand hand)
    {
        if (sight.SceneSeconds < 1)
            return;
        if (m_next >= toys.Length)
        {
            if (sight.Showing(wayOut) is { } door && Reach(sight, hand, door))
                hand.Rest(2);
            return;
        }
        var toy = toys[m_next++];
        if (sight.Showing(toy.Path) is not { } node)
            return;
        Aim = node.Path;
        var at = Sight.CentreOf(node);
        if (toy.Onto != null && sight.Showing(toy.Onto) is { } onto)
            hand.Drag(at, Sight.CentreOf(onto));
        else if (toy.Hold > 0)
            hand.Hold(at, toy.Hold);
        else
            hand.Tap(at);
        hand.Rest(0.8f);
    }
}
