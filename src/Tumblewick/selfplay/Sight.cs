using System.Numerics;
using Stage;

namespace Tumblewick.SelfPlay;

/// <summary>What a child sees of the running game: which things show, where they are on the screen and what they say.</summary>
public sealed class Sight(StageHost host)
{
    public StageHost Host => host;

    public string Scene => host.CurrentScene.Name;

    public Vector2 ScreenSize => host.Screen.Size;

    /// <summary>Seconds the current scene has shown.</summary>
    public float SceneSeconds { get; internal set; }

    /// <summary>The node at a path when it shows, else none.</summary>
    public Node? Showing(string path)
    {
        var node = host.Find(path);
        return node is { ActiveInHierarchy: true } ? node : null;
    }

    public bool Shows(string path) => Showing(path) != null;

    /// <summary>The centre of a node's rectangle on the screen, wherever its pivot is.</summary>
    public static Vector2 CentreOf(Node node)
    {
        var corners = node.Rect.GetWorldCorners();
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>Whether a point lies on the screen, a margin in from its edges.</summary>
    public bool OnScreen(Vector2 point, float margin = 40) =>
        point.X >= margin && point.Y >= margin && point.X <= ScreenSize.X - margin && point.Y <= ScreenSize.Y - margin;

    /// <summary>The text drawn on a node, or nothing when it does not show.</summary>
    public string TextOf(string path) => Showing(path)?.GetBehaviour<Text>()?.Value ?? "";

    /// <summary>The showing behaviours of a kind below a node, as a child sees the things they draw.</summary>
    public List<T> ShowingBelow<T>(string path) where T : class => Showing(path)?.GetBehavioursInDescendants<T>() ?? [];
}
