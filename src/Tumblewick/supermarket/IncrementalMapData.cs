namespace Tumblewick.Supermarket;

/// <summary>The store map a child shops from: the map scene to return to, and the aisle of every aisle button on it, in the order found.</summary>
public sealed class IncrementalMapData(string id)
{
    /// <summary>The name of the map's own scene.</summary>
    public string Id = id;

    public string[] AisleIds = [];
}
