using Raylib_cs;

namespace Stage.Raylib;

/// <summary>An atlas page on the GPU, with the page version it last received.</summary>
sealed class PageTexture(Texture2D texture, int version)
{
    public Texture2D Texture { get; } = texture;

    public int Version { get; set; } = version;
}
