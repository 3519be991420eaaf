namespace Stage.Raylib;

/// <summary>A picture uploaded by one renderer, where it lies on the GPU; another renderer (a later window) uploads its own.</summary>
sealed class GpuTexture(object owner, TextureRegion region)
{
    public object Owner { get; } = owner;

    public TextureRegion Region { get; } = region;
}
