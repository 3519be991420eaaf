using System.Numerics;

namespace Stage;

/// <summary>What a pointer notification carries, in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct PointerData(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
