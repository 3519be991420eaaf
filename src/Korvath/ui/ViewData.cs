namespace Korvath.UI;

/// <summary>A view's id, unique in its view manager, and whether it shows when the manager starts.</summary>
public sealed class ViewData
{
    public string m_viewId = "";
    public bool m_isDefault;
}
