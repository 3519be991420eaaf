namespace Stage.Raylib;

/// <summary>Where a picture lies on the GPU: a texture, and the picture's corners in it as fractions (v down from the top).</summary>
readonly record struct TextureRegion(uint Texture, float U0, float V0, float U1, float V1)
{
    /// <summary>The whole of a texture.</summary>
    public static TextureRegion Whole(uint texture) => new(texture, 0, 0, 1, 1);

    /// <summary>False for the region of no texture: a picture that could not be read.</summary>
    public bool Exists => Texture != 0;
}
