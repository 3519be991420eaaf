/*
 * Converts rotations between degree angles and quaternions; LayoutRect builds world matrices with
 * one direction and restores captured placements with the other. A round trip keeps the rotation,
 * not necessarily the same three numbers.
 */
using System.Numerics;

namespace Stage;

/// <summary>Euler angles in degrees, applied z first, then x, then y.</summary>
public static class EulerAngles
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        if (degrees.X == 0 && degrees.Y == 0)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);
    }

    public static Vector3 FromQuaternion(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row-vector matrix of roll (z), then pitch (x), then yaw (y): M32 = -sin(pitch).
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float yaw;
        float roll;
        // Within about 0.26° of ±90° pitch, cos(pitch) nears zero and the usual terms vanish, so
        // roll is fixed at 0 and yaw carries the whole remaining turn.
        if (MathF.Abs(m.M32) < 0.99999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0;
        }
        return new Vector3(Wrap(pitch * RadToDeg), Wrap(yaw * RadToDeg), Wrap(roll * RadToDeg));
    }

    /// <summary>
    /// Maps into [0, 360): -90 gives 270, and 359.99995 snaps to 0, hiding rounding noise.
    /// </summary>
    static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
            wrapped += 360f;
        return MathF.Abs(wrapped) < 1e-4f || MathF.Abs(wrapped - 360f) < 1e-4f ? 0 : wrapped;
    }
}
