using System.Numerics;

namespace Stage.Raylib.Bench;

/// <summary>
/// The benchmark's sprites: a grid over a 1280 x 720 window, turned by their own angles, cycling through a few
/// pictures. 2,000 sprites are 48 pixels each; more are smaller, so every count covers the same area of the window
/// and a software renderer's fill rate does not swamp the comparison. Both sides of the benchmark draw exactly these.
/// </summary>
sealed class SpriteGrid(int count)
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Pictures = 16;
    const int BaseCount = 2000;
    const int BaseColumns = 50;
    const float BaseSize = 48;

    // The side's factor to the base grid: the sprites get smaller and the columns more as the count grows.
    readonly float m_shrink = MathF.Sqrt(BaseCount / (float)count);

    public int Count { get; } = count;

    public float Size => BaseSize * m_shrink;

    int Columns => (int)MathF.Round(BaseColumns / m_shrink);

    int Rows => (Count + Columns - 1) / Columns;

    /// <summary>The centre of a sprite in window coordinates (origin top-left, y down).</summary>
    public Vector2 Centre(int i) => new((i % Columns + 0.5f) * Width / Columns, (i / Columns + 0.5f) * Height / Rows);

    /// <summary>Counter-clockwise degrees, as the engine measures them.</summary>
    public static float Angle(int i) => i * 37 % 360;

    public static int Picture(int i) => i % Pictures;

    /// <summary>A soft coloured disc with a highlight, one colour per picture, with straight alpha.</summary>
    public static Texture MakePicture(int index)
    {
        const int side = 128;
        var pixels = new byte[side * side * 4];
        var hue = index / (float)Pictures;
        var (r, g, b) = (Channel(hue), Channel(hue + 1 / 3f), Channel(hue + 2 / 3f));
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(side / 2f)) / (side / 2f);
                var shine = Math.Clamp(1 - Vector2.Distance(new Vector2(x, y), new Vector2(side * 0.35f)) / side * 2, 0, 1) * 0.5f;
                var i = (y * side + x) * 4;
                pixels[i] = (byte)(255 * Math.Min(1, r + shine));
                pixels[i + 1] = (byte)(255 * Math.Min(1, g + shine));
                pixels[i + 2] = (byte)(255 * Math.Min(1, b + shine));
                pixels[i + 3] = (byte)(255 * Math.Clamp((1 - d) * 8, 0, 1));
            }
        }
        return new Texture(side, side, pixels);
    }

    static float Channel(float phase) => 0.5f + 0.45f * MathF.Cos(phase * MathF.Tau);
}
