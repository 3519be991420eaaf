using System.Numerics;

namespace Korvath.UI;

/// <summary>A tap, at the pointer position in screen pixels.</summary>
public delegate void OnTap(Vector2 pos);
