namespace Stage.Raylib;

/// <summary>
/// One glyph atlas per font's faces. A glyph is rasterised the first time a text draws it, so a start or a scene
/// change pays only for the characters it shows, not for every character of every language at every size.
/// </summary>
sealed class FontLibrary(Log log) : IDisposable
{
    readonly Dictionary<FontFaces, GlyphAtlas> m_atlases = [];

    /// <summary>The atlas of a font's faces.</summary>
    public GlyphAtlas Get(FontFaces faces)
    {
        if (!m_atlases.TryGetValue(faces, out var atlas))
        {
            atlas = new GlyphAtlas(faces, log);
            m_atlases[faces] = atlas;
        }
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in m_atlases.Values)
            atlas.Dispose();
        m_atlases.Clear();
    }
}
