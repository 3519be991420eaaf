namespace Stage.Raylib;

/// <summary>
/// The GPU textures of the sprites one renderer has drawn. A sprite is uploaded the first time it is drawn; a picture
/// read from a file then lets go of its decoded pixels, so it lives once, on the GPU, however many scenes show it.
/// </summary>
sealed class SpriteTextures(Func<Texture, uint> upload)
{
    readonly Dictionary<Sprite, uint> m_uploaded = [];

    /// <summary>The sprite's GPU texture, uploaded now when it was never drawn; 0 for a sprite whose picture is missing.</summary>
    public uint Get(Sprite sprite)
    {
        if (m_uploaded.TryGetValue(sprite, out var known))
            return known;
        var texture = sprite.Texture;
        if (texture == null)
            return 0;
        var id = upload(texture);
        m_uploaded[sprite] = id;
        sprite.ReleasePixels();
        return id;
    }

    /// <summary>Forgets every upload, once the renderer has unloaded its textures.</summary>
    public void Clear() => m_uploaded.Clear();
}
