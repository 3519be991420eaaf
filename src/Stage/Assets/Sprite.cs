namespace Stage;

/// <summary>
/// A named picture. Its pixel size is known without a window; its pixels are decoded on first use.
/// A sprite whose file is missing or unreadable is drawn as a labelled placeholder after one warning.
/// </summary>
public sealed class Sprite
{
    /// <summary>The size assumed for a sprite whose file cannot be read: the art pack's size.</summary>
    public const int PlaceholderSize = 256;

    readonly Log? m_log;
    Task<Texture?>? m_decoding;
    Texture? m_texture;
    bool m_sized;
    bool m_decoded;
    int m_width;
    int m_height;

    public Sprite(string name, string? file, Log? log)
    {
        Name = name;
        File = file;
        m_log = log;
    }

    /// <summary>A sprite over pixels already in memory, such as a downloaded image.</summary>
    public Sprite(string name, Texture texture)
    {
        Name = name;
        m_texture = texture;
        m_width = texture.Width;
        m_height = texture.Height;
        m_sized = m_decoded = true;
    }

    public string Name { get; }

    public string? File { get; }

    public int Width
    {
        get
        {
            EnsureSize();
            return m_width;
        }
    }

    public int Height
    {
        get
        {
            EnsureSize();
            return m_height;
        }
    }

    /// <summary>Whether the file could not be read, so the sprite draws as a placeholder.</summary>
    public bool IsMissing
    {
        get
        {
            EnsureSize();
            return m_texture == null && m_decoded;
        }
    }

    /// <summary>The decoded pixels, or none for a placeholder.</summary>
    public Texture? Texture
    {
        get
        {
            if (m_decoded)
                return m_texture;
            m_decoded = true;
            m_texture = m_decoding != null ? m_decoding.GetAwaiter().GetResult() : File == null ? null : ImageCodec.DecodeFile(File);
            m_decoding = null;
            if (m_texture == null)
                Warn();
            return m_texture;
        }
    }

    /// <summary>
    /// Starts decoding the picture's file on a worker thread, so that pictures first drawn in one frame decode side by
    /// side, and hands the decoded pixels to <paramref name="prepare"/> on that thread (a backend's own work on them, such
    /// as their levels of detail); <see cref="Texture"/> then waits for this instead of decoding again. Does nothing when
    /// the pixels are decoded or being decoded already, or did not come from a file; says whether it started.
    /// </summary>
    public bool DecodeAhead(Action<Texture> prepare)
    {
        if (m_decoded || m_decoding != null || File == null)
            return false;
        var file = File;
        m_decoding = Task.Run(() =>
        {
            var texture = ImageCodec.DecodeFile(file);
            if (texture != null)
                prepare(texture);
            return texture;
        });
        return true;
    }

    /// <summary>
    /// Forgets the decoded pixels of a picture read from a file, once a backend holds its own copy of them, so a drawn
    /// picture lives once, on the GPU; asking for <see cref="Texture"/> again decodes the file again. Pixels that came
    /// from memory (a downloaded image) have nowhere to come back from and are kept.
    /// </summary>
    public void ReleasePixels()
    {
        if (File == null || m_texture == null)
            return;
        m_texture = null;
        m_decoded = false;
    }

    public override string ToString() => Name;

    void EnsureSize()
    {
        if (m_sized)
            return;
        m_sized = true;
        if (File != null && ImageCodec.TryReadSize(File, out m_width, out m_height))
            return;
        m_width = m_height = PlaceholderSize;
        m_decoded = true;
        Warn();
    }

    void Warn() => m_log?.WarningOnce("sprite:" + Name, $"sprite {Name}: file {File} is missing or unreadable, drawing a placeholder");
}
