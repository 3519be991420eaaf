using System.Numerics;

namespace Stage.Bench;

/// <summary>Turns its node a little every frame, so world placements are recomputed as in a live scene.</summary>
sealed class Spinner : Behaviour
{
    protected override void OnFrame(float dt) => Rect.LocalRotation += new Vector3(0, 0, 30 * dt);
}
