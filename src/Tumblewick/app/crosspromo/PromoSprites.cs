using Stage;

namespace CrossPromo;

/// <summary>
/// The sprites of a view's cached icons, decoded once per address: pictures are not freed one by one, so a view
/// that refreshes often must not decode a new copy each time.
/// </summary>
public sealed class PromoSprites
{
    readonly Dictionary<string, Sprite?> m_sprites = new(StringComparer.Ordinal);

    /// <summary>The icon's sprite, when its file in <paramref name="folder"/> came from its address; none otherwise.</summary>
    public Sprite? Get(DataFolder data, string folder, IconData icon)
    {
        if (m_sprites.TryGetValue(icon.img, out var known) && known != null)
            return known;
        var texture = CrossPromoUtils.LoadTexture(data, folder, icon);
        var sprite = texture == null ? null : new Sprite($"{folder}/{CrossPromoUtils.GetFileName(icon.img)}", texture);
        m_sprites[icon.img] = sprite;
        return sprite;
    }

    /// <summary>Forgets every sprite: a new feed was accepted and its files may have changed.</summary>
    public void Clear() => m_sprites.Clear();
}
