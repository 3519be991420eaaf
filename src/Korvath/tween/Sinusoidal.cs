namespace Korvath.Tween;

/// <summary>Sine curves; no <see cref="Easing"/> value selects them.</summary>
public static class Sinusoidal
{
    const float Pi = 3.1415927f;

    public static float In(float k) => 1f - MathF.Cos(k * Pi / 2f);

    public static float Out(float k) => MathF.Sin(k * Pi / 2f);

    public static float InOut(float k) => 0.5f * (1f - MathF.Cos(Pi * k));
}
