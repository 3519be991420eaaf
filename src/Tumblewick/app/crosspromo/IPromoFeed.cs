namespace CrossPromo;

/// <summary>A feed record read from outside, which is put in order before anything reads it.</summary>
public interface IPromoFeed
{
    /// <summary>Replaces missing lists and texts by empty ones, drops missing entries and keeps at most <paramref name="maxEntries"/> per list.</summary>
    void Tidy(int maxEntries);
}
