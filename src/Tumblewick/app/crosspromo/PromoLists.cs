namespace CrossPromo;

/// <summary>Comparisons and clean-up of a feed's entry lists, shared by both promotion systems.</summary>
public static class PromoLists
{
    /// <summary>A list in order: none becomes empty, missing entries go, missing texts become empty, at most <paramref name="maxEntries"/> are kept.</summary>
    public static List<IconData> Tidy(List<IconData>? list, int maxEntries)
    {
        if (list == null)
            return [];
        list.RemoveAll(static icon => icon == null);
        if (list.Count > maxEntries)
            list.RemoveRange(maxEntries, list.Count - maxEntries);
        foreach (var icon in list)
        {
            icon.img ??= "";
            icon.url ??= "";
        }
        return list;
    }

    /// <summary>Whether two lists are of the same length; their entries are not looked at.</summary>
    public static bool IsTotalDataSimilar(List<IconData> storedIcon, List<IconData> downloadedIcon) =>
        storedIcon.Count == downloadedIcon.Count;

    /// <summary>With an index inside the stored list, whether that entry equals the icon; otherwise whether any stored entry does.</summary>
    public static bool IsInStoredData(List<IconData> storedIcon, IconData downloadedIcon, int iconIndex)
    {
        if (iconIndex >= 0 && iconIndex < storedIcon.Count)
            return IsIconsEqual(storedIcon[iconIndex], downloadedIcon);
        foreach (var icon in storedIcon)
        {
            if (IsIconsEqual(icon, downloadedIcon))
                return true;
        }
        return false;
    }

    public static bool IsIconsEqual(IconData icon1, IconData icon2) => icon1.img == icon2.img && icon1.url == icon2.url;
}
