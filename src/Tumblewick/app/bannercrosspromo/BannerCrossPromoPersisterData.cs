using CrossPromo;

namespace BannerCrossPromo;

/// <summary>A feed of the rotating banner, as downloaded and as kept in "bannercrosspromo.txt".</summary>
public sealed class BannerCrossPromoPersisterData : IPromoFeed
{
    public List<IconData> banners = [];

    public void Tidy(int maxEntries) => banners = PromoLists.Tidy(banners, maxEntries);
}
