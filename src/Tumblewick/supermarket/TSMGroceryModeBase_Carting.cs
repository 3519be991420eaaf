using Korvath;
using Korvath.Chrono;

namespace Tumblewick.Supermarket;

public abstract partial class TSMGroceryModeBase
{
    /// <summary>
    /// A grocery was dropped. When it overlaps the cart: the carted event, "item_to_cart", the grocery recorded in the
    /// cart, the count one lower, and, at zero, the aisle finishes; the customer reaches into the cart when the scene
    /// asks for it.
    /// </summary>
    public virtual bool IsInCart(IGroceryItem item)
    {
        if (!IsIntersectWithCart(item))
            return false;
        BroadcastEvent(m_onCartedEv);
        m_sfxManager?.PlaySound(Constants.SfxItemToCart);
        m_system?.AddCurrentGrocery(m_aisleId, item.Id);
        m_remainingItem--;
        SetItemsLeftText();
        OnCarted();
        if (m_remainingItem == 0)
            SetNextScene();
        if (m_isUsingGetTween)
            OnCartedAnim();
        return true;
    }

    /// <summary>Whether the grocery's drop rectangle overlaps the cart's, both centred on their world positions.</summary>
    public bool IsIntersectWithCart(IGroceryItem item) =>
        m_cart != null && RectExt.Intersects(m_cart.RectWorldPos(), item.Rect);

    /// <summary>The aisle is done: the racks lock, the opening voices stop, the praise plays, and the wait for the next scene begins.</summary>
    public void SetNextScene()
    {
        foreach (var rack in m_racks)
            rack.SetDone();
        if (m_sfxManager != null)
        {
            m_sfxManager.StopAudioByName(m_startSound);
            m_sfxManager.StopAudioByName(m_maxItemSound);
            m_sfxManager.PlaySound(string.IsNullOrEmpty(m_customFinishSound) ? Constants.SfxVoiceExcellentShop : m_customFinishSound);
        }
        m_timerNextScene = new Timer(m_delayNextScene);
    }

    /// <summary>The customer reaches into the cart ("tw_get"), then stands again through "reset" and "idle"; the arrows wait meanwhile.</summary>
    public void OnCartedAnim()
    {
        if (m_isPicking)
            return;
        m_isPicking = true;
        StopTween(m_tweenMoveId);
        StopTween(m_tweenIdled);
        PlayTween(s_get, m_afterGet);
    }
}
