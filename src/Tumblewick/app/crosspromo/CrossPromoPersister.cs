namespace CrossPromo;

/// <summary>Keeps "crosspromo.txt", the feed of the icon strip and the popup last accepted.</summary>
public sealed class CrossPromoPersister : PromoPersister<CrossPromoPersisterData>
{
    public CrossPromoPersister()
        : base("crosspromo.txt", "cross promo : cross promo doesnt exist, create new")
    {
    }
}
