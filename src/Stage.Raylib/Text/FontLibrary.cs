using System.Text.Json;

namespace Stage.Raylib;

/// <summary>
/// One glyph atlas per font name. Texts without a font use "default" from fonts.json. The first time an atlas is
/// drawn at a raster size, every character the content uses is rasterised at that size, so later frames find it all.
/// </summary>
sealed class FontLibrary : IDisposable
{
    public const string DefaultFontName = "default";

    readonly Log m_log;
    readonly Dictionary<string, GlyphAtlas> m_atlases = new(StringComparer.Ordinal);
    readonly Dictionary<GlyphAtlas, ulong> m_preloaded = [];
    readonly FontAsset m_default;
    int[]? m_characters;

    public FontLibrary(string contentRoot, Log log)
    {
        m_log = log;
        ContentRoot = Path.GetFullPath(contentRoot);
        m_default = ReadDefault();
    }

    public string ContentRoot { get; }

    /// <summary>Every character the content uses, read once on first need.</summary>
    public int[] Characters => m_characters ??= CharacterSet.Collect(ContentRoot);

    /// <summary>The atlas of a font (the default for none), at a raster size it has been filled for.</summary>
    public GlyphAtlas Get(FontAsset? font, int sizeIndex)
    {
        font ??= m_default;
        if (!m_atlases.TryGetValue(font.Name, out var atlas))
        {
            atlas = new GlyphAtlas(font, m_log);
            m_atlases[font.Name] = atlas;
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

    FontAsset ReadDefault()
    {
        var path = Path.Combine(ContentRoot, AssetStore.FontCatalogue);
        var files = new List<string>();
        if (!File.Exists(path))
            return new FontAsset(DefaultFontName, files);
        try
        {
            using var document = ContentJson.Read(ContentRoot, AssetStore.FontCatalogue);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(DefaultFontName, out var entry)
                && entry.ValueKind == JsonValueKind.Array)
            {
                foreach (var file in entry.EnumerateArray())
                {
                    if (file.ValueKind == JsonValueKind.String && AssetStore.IsSafePath(file.GetString()!))
                        files.Add(Path.Combine(ContentRoot, file.GetString()!));
                }
            }
        }
        catch (ContentException e)
        {
            // The host's asset store stops the game with the same error once it reads the file.
            m_log.Warning($"fonts: {path} cannot be read ({e.Message}); texts without a font draw as boxes");
        }
        return new FontAsset(DefaultFontName, files);
    }
}
