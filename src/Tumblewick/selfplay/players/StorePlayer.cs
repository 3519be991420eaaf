namespace Tumblewick.SelfPlay;

/// <summary>
/// The store lobby: its things tapped in turn, the hall dragged first whenever the next one is off the screen; the
/// last tap leaves the lobby, through a door, a panel or the home button, and is tried again if it did not.
/// </summary>
public sealed class StorePlayer(params string[] taps) : ScenePlayer("Store")
{
    const string Hall = "/Canvas/Main/Hall/";

    int m_next;

    /// <summary>The lobby left through one of its hall's doors.</summary>
    public static StorePlayer Door(string door) => new(Hall + door);

    /// <summary>The lobby left through the home button, back to the menu.</summary>
    public static StorePlayer Home() => new("/Canvas/Home");

    /// <summary>The lobby left through the sticker book's panel.</summary>
    public static StorePlayer StickerBook() => new("/Canvas/Main/Panels/BookButton", "/Canvas/Main/Panels/BookPanel/Card/Open");

    public override void Begin() => m_next = 0;

    public override void Play(Sight sight, Hand hand)
    {
        var target = taps[Math.Min(m_next, taps.Length - 1)];
        if (sight.SceneSeconds < 0.5f || sight.Showing(target) is not { } node)
            return;
        if (!Reach(sight, hand, node))
            return;
        hand.Rest(1);
        m_next++;
    }
}
