using System.Numerics;
using CrossPromo;

namespace BannerCrossPromo;

/// <summary>The banner's picture; pressing it asks the parental gate before the app's page opens (the view is not told).</summary>
public sealed class BannerCrossPromoIcon : CrossPromoIcon
{
    BannerCrossPromoView? m_view;

    public BannerCrossPromoView? View => m_view;

    /// <summary>Runs once when the view is laid out: forgets any link and shows itself.</summary>
    public void InitCrossPromoIcon(BannerCrossPromoView controller)
    {
        m_url = "";
        m_view = controller;
        m_rect = Node.Rect;
        Node.SetActive(true);
    }

    /// <summary>Hangs the picture from the top edge instead of standing on the bottom one.</summary>
    public void OnTop()
    {
        Rect.Pivot = new Vector2(0.5f, 1);
        Rect.AnchoredPosition = new Vector2(Rect.AnchoredPosition.X, 0);
    }
}
