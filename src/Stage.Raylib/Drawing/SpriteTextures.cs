using System.Runtime;

namespace Stage.Raylib;

/// <summary>
/// The GPU textures of the sprites one renderer has drawn. A sprite is uploaded the first time it is drawn; a picture
/// read from a file then lets go of its decoded pixels, so it lives once, on the GPU, however many scenes show it.
/// A picture decoded ahead is handed to <paramref name="prepare"/> on its worker thread, before the upload.
/// The released pixels are large arrays the runtime keeps as long as it has no reason to collect, and a scene's first
/// frames release many: once such a burst of uploads ends, <paramref name="collect"/> runs (see <see cref="Collect"/>).
/// </summary>
sealed class SpriteTextures(Func<Texture, TextureRegion> upload, Action<Texture> prepare, Action collect)
{
    /// <summary>The released bytes worth a collection: sixteen of the art pack's pictures.</summary>
    public const long CollectedBytes = 4 << 20;

    readonly Dictionary<Sprite, TextureRegion> m_uploaded = [];
    readonly List<(int Width, int Height)> m_ahead = [];
    long m_released;
    bool m_uploading;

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
        if (sprite.File != null)
            m_released += texture.Pixels.LongLength;
        m_uploading = true;
        return region;
    }

    /// <summary>
    /// Starts decoding and preparing every picture of the list that was never drawn on worker threads, before the frame
    /// draws the first of them, so a frame that first shows a scene makes its pictures side by side, not one after
    /// another; the sizes of the pictures it started, in the order the frame draws them first.
    /// </summary>
    public IReadOnlyList<(int Width, int Height)> DecodeAhead(DrawList list)
    {
        m_ahead.Clear();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawKind.Quad && item.Sprite is { } sprite && !m_uploaded.ContainsKey(sprite) && !sprite.IsMissing && sprite.DecodeAhead(prepare))
                m_ahead.Add((sprite.Width, sprite.Height));
        }
        return m_ahead;
    }

    /// <summary>
    /// Called by the renderer after each frame's draw: the first frame without an upload after frames with uploads
    /// collects, when the pixels released since the last collection are worth it.
    /// </summary>
    public void EndFrame()
    {
        var uploaded = m_uploading;
        m_uploading = false;
        if (uploaded || m_released < CollectedBytes)
            return;
        m_released = 0;
        collect();
    }

    /// <summary>
    /// Collects the whole heap and compacts it, large arrays too: without it the released pixels stay in memory, since
    /// a frame that allocates nothing never gives the runtime a reason to collect them.
    /// </summary>
    public static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>Forgets every upload, once the renderer has unloaded its textures.</summary>
    public void Clear() => m_uploaded.Clear();
}
