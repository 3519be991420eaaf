using System.Numerics;
using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Tween;

/// <summary>Builders of real tweens over detached nodes, and a recorder of what an element showed frame by frame.</summary>
static class TweenProbe
{
    public static Node Node(Vector2 position = default)
    {
        var node = new Node("Mover");
        node.Rect.AnchoredPosition = position;
        return node;
    }

    public static MoveData Move(float x, float y, float duration, TweenType type = TweenType.To, Easing ease = Easing.Linear, float delay = 0) =>
        new(new Vector2(x, y), duration, type, ease, delay);

    /// <summary>Updates the tween frame by frame and gives, per frame, what it returned and the element's x.</summary>
    public static List<(bool Playing, float X)> RunX(ITween tween, Node node, float dt, int frames)
    {
        var frames_ = new List<(bool, float)>();
        for (var i = 0; i < frames; i++)
            frames_.Add((tween.UpdateTween(dt), node.Rect.AnchoredPosition.X));
        return frames_;
    }
}
