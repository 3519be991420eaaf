using Stage;

namespace Korvath.Pretend;

/// <summary>One named area of a collider: triggers refer to its id, and saved records store it as the area a child sits in.</summary>
public sealed class ColliderData
{
    public string m_id = "";
    public LayoutRect? m_area;

    public ColliderData()
    {
    }

    public ColliderData(string id, LayoutRect area)
    {
        m_id = id;
        m_area = area;
    }
}
