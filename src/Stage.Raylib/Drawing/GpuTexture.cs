using Raylib_cs;

namespace Stage.Raylib;

/// <summary>A texture uploaded by one renderer; another renderer (a later window) uploads its own.</summary>
sealed class GpuTexture(object owner, Texture2D texture)
{
    public object Owner { get; } = owner;

    public Texture2D Texture { get; } = texture;
}
