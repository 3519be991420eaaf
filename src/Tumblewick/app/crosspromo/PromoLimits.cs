namespace CrossPromo;

/// <summary>
/// How much a promotion feed may cost: a feed is a few lines of JSON and an icon a small picture, so anything much
/// larger is a broken or hostile server, refused before it can fill the memory or the disk.
/// </summary>
public static class PromoLimits
{
    /// <summary>The largest feed body, in bytes.</summary>
    public const long FeedBytes = 64 * 1024;

    /// <summary>The most entries a feed list keeps; later ones are dropped.</summary>
    public const int Entries = 16;

    /// <summary>The largest icon body, in bytes.</summary>
    public const long IconBytes = 1024 * 1024;

    /// <summary>The longest side an icon may declare, in pixels.</summary>
    public const int IconSide = 1024;

    /// <summary>The longest icon file name.</summary>
    public const int FileNameLength = 100;
}
