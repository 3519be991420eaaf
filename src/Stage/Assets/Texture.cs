namespace Stage;

/// <summary>Decoded pixels, RGBA with straight alpha, rows from the top. A backend may attach its own upload.</summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[] pixels)
    {
        Verify.That(width > 0 && height > 0, $"a texture needs a positive size, not {width} x {height}");
        Verify.That(pixels.Length == width * height * 4, $"a {width} x {height} texture needs {width * height * 4} bytes of RGBA, not {pixels.Length}");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Whatever the backend made of the pixels (an uploaded texture), created once on first draw.</summary>
    public object? BackendHandle { get; set; }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
