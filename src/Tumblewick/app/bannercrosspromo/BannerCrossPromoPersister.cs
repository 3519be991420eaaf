using CrossPromo;

namespace BannerCrossPromo;

/// <summary>Keeps "bannercrosspromo.txt", the feed of the rotating banner last accepted.</summary>
public sealed class BannerCrossPromoPersister : PromoPersister<BannerCrossPromoPersisterData>
{
    public BannerCrossPromoPersister()
        : base("bannercrosspromo.txt", "<color=blue>banner cross promo : cross promo doesnt exist, create new</color>")
    {
    }
}
