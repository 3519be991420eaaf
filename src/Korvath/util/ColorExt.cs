using System.Globalization;
using Stage;

namespace Korvath;

/// <summary>Colours as value vectors and as hexadecimal text.</summary>
public static class ColorExt
{
    public static float[] ToFloats(this Color col) => [col.R, col.G, col.B, col.A];

    /// <summary>Eight upper-case hexadecimal digits, red, green, blue, alpha, of the colour's 8-bit channels.</summary>
    public static string ColorToHex(Color color) =>
        $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}";

    /// <summary>
    /// Reads "RRGGBB" or "RRGGBBAA", with any "0x" and "#" removed first; alpha is 1 unless exactly eight digits
    /// remain. Text that is not such a colour throws a <see cref="FormatException"/>.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        var digits = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        var alpha = digits.Length == 8 ? Pair(digits, 3) : 255;
        return new Color(Pair(digits, 0) / 255f, Pair(digits, 1) / 255f, Pair(digits, 2) / 255f, alpha / 255f);
    }

    /// <summary>The colour's hex text with its alpha replaced.</summary>
    public static string ColorWithNewAlpha(string hex, float alpha) => ColorToHex(HexToColor(hex) with { A = ToByte(alpha) / 255f });

    /// <summary>A channel as an 8-bit value: clamped to [0, 1], times 255, rounded half to even.</summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255, MidpointRounding.ToEven);

    static byte Pair(string digits, int index)
    {
        if (digits.Length < index * 2 + 2)
            throw new FormatException($"colour {digits} has no hexadecimal pair {index + 1}");
        return byte.Parse(digits.AsSpan(index * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }
}
