using System.Numerics;

namespace Stage;

/// <summary>One pointer as a backend sees it this frame: screen pixels, origin bottom-left, y up.</summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool IsDown);
