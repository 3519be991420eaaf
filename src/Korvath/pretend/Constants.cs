using System.Numerics;

namespace Korvath.Pretend;

/// <summary>Fixed values of the play-scene framework.</summary>
public static class Constants
{
    public const bool IsDebugMode = true;

    /// <summary>The smallest width and height a component's tap area is given, so small objects stay easy to touch.</summary>
    public static readonly Vector2 TapAreaThreshold = new(50, 50);
}
