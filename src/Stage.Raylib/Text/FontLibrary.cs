namespace Stage.Raylib;

/// <summary>
/// One glyph atlas per font's faces. The first time an atlas is drawn at a raster size, every character the content
/// uses is rasterised at that size, so later frames find it all.
/// </summary>
sealed class FontLibrary(string contentRoot, Log log) : IDisposable
{
    readonly Dictionary<FontFaces, GlyphAtlas> m_atlases = [];
    readonly Dictionary<GlyphAtlas, ulong> m_preloaded = [];
    int[]? m_characters;

    public string ContentRoot { get; } = Path.GetFullPath(contentRoot);

    /// <summary>Every character the content uses, read once on first need.</summary>
    public int[] Characters => m_characters ??= CharacterSet.Collect(ContentRoot);

    /// <summary>The atlas of a font's faces, at a raster size it has been filled for.</summary>
    public GlyphAtlas Get(FontFaces faces, int sizeIndex)
    {
        if (!m_atlases.TryGetValue(faces, out var atlas))
        {
            atlas = new GlyphAtlas(faces, log);
            m_atlases[faces] = atlas;
            m_preloaded[atlas] = 0;
        }
        var done = m_preloaded[atlas];
        if ((done & (1UL << sizeIndex)) == 0)
        {
            m_preloaded[atlas] = done | (1UL << sizeIndex);
            atlas.Preload(Characters, sizeIndex);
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
