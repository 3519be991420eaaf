namespace Tumblewick.SelfPlay;

/// <summary>
/// A scene left by tapping: its things tapped in turn, the scene dragged first whenever the next one is off the
/// screen; the last tap leaves the scene, through a door, a panel, a tile or the home button, and is tried again if
/// it did not.
/// </summary>
public sealed class TapPlayer(string scene, params string[] taps) : ScenePlayer(scene)
{
    const string Hall = "/Canvas/Main/Hall/";

    int m_next;

    /// <summary>The lobby left through one of its hall's doors.</summary>
    public static TapPlayer Door(string door) => new("Store", Hall + door);

    /// <summary>The lobby left through the home button, back to the menu.</summary>
    public static TapPlayer Home() => new("Store", "/Canvas/Home");

    /// <summary>The lobby left through the sticker book's panel.</summary>
    public static TapPlayer StickerBook() => new("Store", "/Canvas/Main/Panels/BookButton", "/Canvas/Main/Panels/BookPanel/Card/Open");

    /// <summary>The store map left through an aisle's tile.</summary>
    public static TapPlayer MapTile(string tile) => new("Map", "/Canvas/Main/Map/" + tile);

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
