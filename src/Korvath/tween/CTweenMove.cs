using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>Moves an element's anchored position through move records; the first starts where the element is when played.</summary>
public sealed class CTweenMove : CTweenBase<TweenMoveData>
{
    readonly MoveData[] m_data;

    public CTweenMove(string id, Node node, Vector2 pos, float duration, Easing ease, TargetType type)
        : this(id, type, node, [new MoveData(pos, duration, TweenType.To, ease)])
    {
    }

    /// <summary>A move whose duration is drawn from <paramref name="range"/>.</summary>
    public CTweenMove(Node node, Vector2 pos, RangeData range, Easing ease, TargetType type)
        : this(node.Name, type, node, [new MoveData(pos, range, TweenType.To, ease)])
    {
    }

    public CTweenMove(Node node, Vector2 pos, float duration, Easing ease, TargetType type)
        : this(node.Name, node, pos, duration, ease, type)
    {
    }

    public CTweenMove(Node node, MoveData[] moves, TargetType type)
        : this(node.Name, type, node, moves)
    {
    }

    public CTweenMove(TargetType type, Node node, MoveData moveData)
        : this(node.Name, type, node, [moveData])
    {
    }

    public CTweenMove(string id, TargetType type, Node node, MoveData[] moves)
        : this(id, type, node, moves, new LoopData(0))
    {
    }

    public CTweenMove(string id, TargetType type, Node node, MoveData[] moves, LoopData loop)
        : base(id, type, node, loop)
    {
        m_data = moves;
    }

    /// <summary>Builds one segment per record from the element's current position and plays them.</summary>
    public override void Play() => PlaySegments(m_data);
}
