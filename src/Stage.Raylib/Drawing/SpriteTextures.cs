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

    /// <summary>
    /// Starts decoding every picture of the list that was never drawn on worker threads, before the frame draws the
    /// first of them, so a frame that first shows a scene decodes its pictures side by side, not one after another.
    /// </summary>
    public void DecodeAhead(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawKind.Quad && item.Sprite is { } sprite && !m_uploaded.ContainsKey(sprite))
                sprite.DecodeAhead();
        }
    }

    /// <summary>Forgets every upload, once the renderer has unloaded its textures.</summary>
    public void Clear() => m_uploaded.Clear();
}
