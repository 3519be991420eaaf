using Stage;
using Tumblewick.Pretend;

namespace CrossPromo;

/// <summary>One promoted app's icon; pressing it asks the parental gate before its store page opens.</summary>
public class CrossPromoIcon : Behaviour
{
    [Authored] protected Image? m_image;
    [Authored] protected Node? m_placeHolder;
    protected ICrossPromoView? m_controller;
    protected LayoutRect? m_rect;
    protected float m_scaleSize = 1;
    protected string m_url = "";

    public string Url => m_url;

    /// <summary>The picture shown; none before one was given.</summary>
    public Sprite? Sprite => m_image?.Sprite;

    public float Width => m_rect?.Width ?? 0;

    public float Height => m_rect?.Height ?? 0;

    public float ScaledWidth => Width * m_scaleSize;

    public float ScaledHeight => Height * m_scaleSize;

    /// <summary>Runs once when its view is laid out: forgets any link and takes the view's scale.</summary>
    public virtual void InitCrossPromoIcon(ICrossPromoView controller, float scaleSize, bool hideAdText)
    {
        m_url = "";
        m_controller = controller;
        m_rect = Node.Rect;
        SetScale(scaleSize);
    }

    public void SetScale(float scaleSize)
    {
        m_scaleSize = scaleSize;
        Rect.LocalScale = new System.Numerics.Vector3(scaleSize, scaleSize, 1);
    }

    public void SetSpriteAndUrl(Sprite sprite, string url)
    {
        if (m_image != null)
            m_image.Sprite = sprite;
        m_url = url;
    }

    /// <summary>Bound to the icon's button: the gate asks a grown-up before the link opens; then the view is told.</summary>
    public void OnPress()
    {
        if (m_url.Length > 0)
            OpenBehindGate(this, m_url);
        m_controller?.OnIconPress();
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>Hands a feed's link to the parental gate, which opens only http and https addresses, through the link opener.</summary>
    internal static void OpenBehindGate(Behaviour from, string url)
    {
        var gate = Korvath.Core.KorEngine.Of(from.Stage)?.GetSystem<TmblwkPtdParentalGate>();
        if (gate == null)
        {
            from.Stage.Log.Error("cross promo : there is no parental gate; the link is not opened");
            return;
        }
        gate.Open(url);
    }
}
