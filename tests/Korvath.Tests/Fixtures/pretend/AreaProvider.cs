using Korvath.Pretend;
using Stage;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// Places restored children of its own object in one of its areas, as a collider does: it answers for records
/// whose parent is its object and that name an area, with the area whose node has that name.
/// </summary>
public sealed class AreaProvider : PtdComponentBase, IDataProvider<ParentAreaData>
{
    public LayoutRect[] Areas = [];

    public ParentAreaData? ProvideData(SaveObjectData data)
    {
        if (!data.TryGetString(SaveKeys.Parent, out var parent) || !parent.IsEqual(Owner.ObjectId))
            return null;
        if (!data.TryGetString(SaveKeys.ColliderArea, out var areaId))
            return null;
        foreach (var area in Areas)
        {
            if (area.Node.Name.IsEqual(areaId))
                return new ParentAreaData(area);
        }
        return null;
    }
}
