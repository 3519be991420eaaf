namespace Stage;

/// <summary>A file being written through an <see cref="IDisk"/>; disposing closes it.</summary>
interface IDiskFile : IDisposable
{
    void Write(ReadOnlySpan<byte> bytes);

    /// <summary>Flushes the bytes written so far to the disk itself.</summary>
    void Sync();
}
