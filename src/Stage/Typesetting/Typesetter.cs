namespace Stage;

/// <summary>
/// Lays the host's texts out in their boxes: one set of faces per font, loaded on first need, and each text's
/// layout kept on the text, measured again only when its string, font, sizes, box or wrapping change. Texts without
/// a font use "default" from fonts.json.
/// </summary>
public sealed class Typesetter(AssetStore assets, Log log) : IDisposable
{
    public const string DefaultFontName = "default";

    readonly Dictionary<FontAsset, FontFaces> m_faces = [];
    FontAsset? m_default;

    /// <summary>The faces of a font, or of the default font for none.</summary>
    public FontFaces FacesOf(FontAsset? font)
    {
        font ??= m_default ??= assets.FindFont(DefaultFontName) ?? new FontAsset(DefaultFontName, []);
        if (!m_faces.TryGetValue(font, out var faces))
        {
            faces = new FontFaces(font, log);
            m_faces[font] = faces;
        }
        return faces;
    }

    /// <summary>The text's layout in its node's rectangle, fitted by the text's sizes (see <see cref="TextLayout.Fit"/>).</summary>
    public TextLayout Fit(Text text)
    {
        var rect = text.Rect;
        text.Layout.Fit(text.Value, FacesOf(text.Font), text.Size, text.MinSize, rect.Width, rect.Height, text.Wrap);
        return text.Layout;
    }

    public void Dispose()
    {
        foreach (var faces in m_faces.Values)
            faces.Dispose();
        m_faces.Clear();
    }
}
