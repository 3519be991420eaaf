using Stage;

namespace CrossPromo;

/// <summary>File names, cached pictures and the clock of the promotion systems.</summary>
public static class CrossPromoUtils
{
    const string RawSuffix = "?raw=1";

    /// <summary>
    /// The cache file name of an icon address: its last path segment without "?raw=1". None when that is not a plain
    /// name of letters, digits, '.', '_' and '-', at most <see cref="PromoLimits.FileNameLength"/> long and not starting
    /// with '.': a feed must never choose where a file goes.
    /// </summary>
    public static string? GetFileName(string filePath)
    {
        var name = (filePath ?? "").Replace(RawSuffix, "", StringComparison.Ordinal);
        name = name[(name.LastIndexOf('/') + 1)..];
        if (name.Length == 0 || name.Length > PromoLimits.FileNameLength || name[0] == '.')
            return null;
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
                return null;
        }
        return name;
    }

    /// <summary>Whole seconds since 1970-01-01 00:00:00 UTC, in 64 bits so the count lasts past 2038.</summary>
    public static long GetCurrentSecond() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The data-folder name of the note that says which address an icon file came from.</summary>
    public static string SourceNoteOf(string folder, string fileName) => $"{folder}/.{fileName}.src";

    /// <summary>
    /// The picture cached for an icon, when the file in <paramref name="folder"/> was downloaded from
    /// the entry's img address: a file left by another address with the same last segment is not this icon.
    /// </summary>
    public static Texture? LoadTexture(DataFolder data, string folder, IconData icon)
    {
        var fileName = GetFileName(icon.img);
        if (fileName == null || !IsCachedFrom(data, folder, fileName, icon.img))
            return null;
        return data.TryReadBytes($"{folder}/{fileName}", out var bytes) ? ImageCodec.DecodeWhole(bytes, PromoLimits.IconSide) : null;
    }

    /// <summary>Whether the icon file exists and its note names this address.</summary>
    public static bool IsCachedFrom(DataFolder data, string folder, string fileName, string img) =>
        data.Exists($"{folder}/{fileName}") && data.TryReadText(SourceNoteOf(folder, fileName), out var source) && source == img;
}
