namespace CrossPromo;

/// <summary>A feed of the icon strip and the popup, as downloaded and as kept in "crosspromo.txt".</summary>
public sealed class CrossPromoPersisterData : IPromoFeed
{
    public List<IconData> banners = [];
    public List<IconData> popups = [];

    public void Tidy(int maxEntries)
    {
        banners = PromoLists.Tidy(banners, maxEntries);
        popups = PromoLists.Tidy(popups, maxEntries);
    }
}
