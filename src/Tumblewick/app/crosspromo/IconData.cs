namespace CrossPromo;

/// <summary>One promoted app of a feed: the address of its icon and the address its icon opens.</summary>
public sealed class IconData
{
    public string img = "";
    public string url = "";
}
