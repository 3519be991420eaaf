using System.Numerics;
using Korvath.Generic;

namespace Tumblewick.Supermarket;

/// <summary>A shelf grocery that, once carted, settles at a random spot in the cart.</summary>
public sealed class TSMGroceryItem : TSMGroceryItemBase
{
    /// <summary>Runs once the grocery is the cart's child: a short flight to a random spot of a flat oval in the cart.</summary>
    public override void OnCarted()
    {
        var area = m_cart == null ? default : new Vector2(m_cart.Width / 3, m_cart.Height * 0.5f);
        m_lerper = new CLerp(m_uiRect.AnchoredPosition, Util.GetRandomPos(area), SettleDuration);
    }
}
