using Stage;

namespace Korvath;

/// <summary>Colour operations on texts.</summary>
public static class TextExt
{
    /// <summary>Replaces r, g, b, a in that order by the first up to four values; the other channels keep theirs.</summary>
    public static void SetColor(this Text text, float[] rgba) => text.Color = ImageExtensions.WithChannels(text.Color, rgba);

    public static void SetAlpha(this Text txt, float alpha) => txt.Color = txt.Color.WithAlpha(alpha);

    public static float Alpha(this Text txt) => txt.Color.A;
}
