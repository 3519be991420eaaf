namespace Stage.Raylib;

/// <summary>
/// The GPU textures of the sprites one renderer has drawn. A sprite is uploaded the first time it is drawn; a picture
/// read from a file then lets go of its decoded pixels, so it lives once, on the GPU, however many scenes show it.
/// </summary>
sealed class SpriteTextures(Func<Texture, TextureRegion> upload)
{
    readonly Dictionary<Sprite, TextureRegion> m_uploaded = [];

    /// <summary>Where the sprite's picture lies on the GPU, uploaded now when it was never drawn; no texture for a sprite whose picture is missing.</summary>
    public TextureRegion Get(Sprite sprite)
    {
        if (m_uploaded.TryGetValue(sprite, out var known))
            return known;
        var texture = sprite.Texture;
        if (texture == null)
            return default;
        var region = upload(texture);
        m_uploaded[sprite] = region;
        sprite.ReleasePixels();
        return region;
    }

    /// <summary>Forgets every upload, once the renderer has unloaded its textures.</summary>
    public void Clear() => m_uploaded.Clear();
}
