using Stage;

namespace Korvath.Pretend;

/// <summary>The area a restored child object is placed under.</summary>
public sealed class ParentAreaData
{
    public LayoutRect? m_area;

    public ParentAreaData()
    {
    }

    public ParentAreaData(LayoutRect area) => m_area = area;
}
