using System.Numerics;

namespace Stage.Raylib.Tests;

/// <summary>A PNG the program wrote, read in the engine's screen space (origin bottom-left, y up).</summary>
sealed class Screenshot(Texture pixels)
{
    public static Screenshot Load(string path) =>
        new(ImageCodec.DecodeFile(path) ?? throw new InvalidOperationException($"{path} is not a picture"));

    public int Width => pixels.Width;

    public int Height => pixels.Height;

    public Color At(int x, int y) => pixels.GetPixel(x, Height - 1 - y);

    /// <summary>How many different colours the whole picture has.</summary>
    public int DistinctColours()
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < pixels.Pixels.Length; i += 4)
            colours.Add(pixels.Pixels[i] << 16 | pixels.Pixels[i + 1] << 8 | pixels.Pixels[i + 2]);
        return colours.Count;
    }

    /// <summary>The mean colour of the middle part of a rectangle (a fraction of its width and height).</summary>
    public Color Mean(Rect area, float fraction)
    {
        var inner = new Rect(area.Center - area.Size * fraction / 2, area.Size * fraction);
        var (r, g, b, n) = (0f, 0f, 0f, 0);
        foreach (var colour in Pixels(inner))
        {
            (r, g, b) = (r + colour.R, g + colour.G, b + colour.B);
            n++;
        }
        return new Color(r / n, g / n, b / n);
    }

    /// <summary>How many pixels of a rectangle are within a distance (in 0..1 channel units) of a colour.</summary>
    public int Count(Rect area, Color colour, float distance) =>
        Pixels(area).Count(c => Vector3.Distance(new Vector3(c.R, c.G, c.B), new Vector3(colour.R, colour.G, colour.B)) <= distance);

    IEnumerable<Color> Pixels(Rect area)
    {
        var x0 = Math.Clamp((int)area.Min.X, 0, Width - 1);
        var x1 = Math.Clamp((int)area.Max.X, 0, Width - 1);
        var y0 = Math.Clamp((int)area.Min.Y, 0, Height - 1);
        var y1 = Math.Clamp((int)area.Max.Y, 0, Height - 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
                yield return At(x, y);
        }
    }
}
