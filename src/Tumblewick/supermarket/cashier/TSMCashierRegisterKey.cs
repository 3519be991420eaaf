using System.Numerics;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>A key of the register: a digit, or the total key. A tap plays its "ontap" tween, then tells the register.</summary>
public sealed class TSMCashierRegisterKey : Behaviour
{
    static readonly string[] s_tap = ["ontap"];
    static readonly string[] s_blink = ["blink"];
    static readonly string[] s_unblink = ["unblink"];

    [Authored] bool m_isNumeric;
    [Authored] int m_number;
    [Authored] bool m_isOther;
    [Authored] CahierKeyType m_otherType;

    TSMCashierRegister? m_register;
    CGestureHandler? m_tapHandler;
    readonly CTweenChainer m_tweener = new();

    /// <summary>The key is the total key.</summary>
    public bool IsTotal => m_isOther && m_otherType == CahierKeyType.Total;

    public bool IsNumeric => m_isNumeric;

    public int Number => m_number;

    /// <summary>Its "blink" tween is playing.</summary>
    public bool IsBlinking => m_tweener.IsTweenPlaying(s_blink[0]);

    /// <summary>Runs once, by the register, at the scene's start: listens for taps and holds the key's own tweens.</summary>
    public void InitKey(TSMCashierRegister register)
    {
        m_register = register;
        m_tapHandler = new CGestureHandler(Node);
        m_tapHandler.SetTappable();
        m_tapHandler.OnTapListeners += OnTap;
        m_tweener.Add(Node);
    }

    /// <summary>Every frame, from the register: the key's tweens.</summary>
    public void UpdateKey(float dt) => m_tweener.Update(dt);

    /// <summary>Starts blinking, or stops every tween of the key and settles it with "unblink".</summary>
    public void SetBlink(bool flag)
    {
        if (flag)
        {
            m_tweener.PlayExistingTween(s_blink, null);
            return;
        }
        m_tweener.Stop();
        m_tweener.PlayExistingTween(s_unblink, null);
    }

    /// <summary>A tap: the key's "ontap" tween, then a digit or the total for the register.</summary>
    public void OnTap(Vector2 pos)
    {
        m_tweener.PlayExistingTween(s_tap, null);
        if (m_register == null)
            return;
        if (m_isNumeric)
            m_register.OnTapKeyNumber(m_number);
        else if (IsTotal)
            m_register.OnTapKeyTotal(this);
    }
}
