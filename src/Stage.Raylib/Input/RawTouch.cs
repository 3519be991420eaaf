using System.Numerics;

namespace Stage.Raylib;

/// <summary>A touch point as Raylib reports it: its id and its position in window coordinates (origin top-left, y down).</summary>
readonly record struct RawTouch(int Id, Vector2 Position);
