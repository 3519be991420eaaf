namespace Stage.Raylib;

/// <summary>
/// A picture's pixels as one renderer uploads them, premultiplied with their levels of detail: its atlas cell (see
/// <see cref="AtlasPages.WriteCell"/>) or, for a picture that goes in a texture of its own, its whole chain of levels
/// (see <see cref="MipChain"/>). Made on any thread, so a worker can make them while the frame goes on; held in memory
/// mapped for them alone, which goes back to the system once they are uploaded, or when a picture never uploaded is collected.
/// </summary>
sealed unsafe class PreparedPixels : IDisposable
{
    byte* m_data;

    PreparedPixels(object owner, bool onPage, int length)
    {
        Owner = owner;
        OnPage = onPage;
        Length = length;
        m_data = MappedMemory.Allocate(length);
    }

    ~PreparedPixels() => Free();

    /// <summary>The renderer that made them; another one makes its own.</summary>
    public object Owner { get; }

    /// <summary>Whether they are an atlas cell rather than the levels of a texture of its own.</summary>
    public bool OnPage { get; }

    public int Length { get; }

    public Span<byte> Bytes => new(m_data, Length);

    /// <summary>Makes a picture's pixels for an atlas page, or for a texture of its own.</summary>
    public static PreparedPixels Make(object owner, Texture picture, bool onPage)
    {
        var length = onPage ? AtlasPages.CellLength(picture) : MipChain.Length(picture.Width, picture.Height);
        var pixels = new PreparedPixels(owner, onPage, length);
        if (onPage)
            AtlasPages.WriteCell(picture, pixels.Bytes);
        else
            MipChain.Write(picture.Pixels, picture.Width, picture.Height, pixels.Bytes);
        return pixels;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        MappedMemory.Free(m_data, Length);
        m_data = null;
    }
}
