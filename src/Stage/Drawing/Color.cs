/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Arithmetic leaves
 * channels unclamped; only ToHex forces them into 0 to 1.
 */
using System.Globalization;

namespace Stage;

/// <summary>A colour with alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// A t outside 0 to 1 extrapolates, since it is not clamped.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text == null || text.Length is not (7 or 9) || text[0] != '#')
            return false;
        // Six or eight hex digits fit a uint; the specifier admits no sign or spaces.
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Makes room for an opaque alpha: "#FF8000" becomes 0xFF8000FF, so both lengths unpack
        // alike below.
        if (text.Length == 7)
            value = (value << 8) | 0xFF;
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public string ToHex()
    {
        // Clamping keeps each channel to two digits: 0.5 gives 127.5, rounded to 128 and written
        // "80".
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        return $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";
    }

    public override string ToString() => ToHex();
}
