using System.Numerics;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>A digit key of the card reader's keypad.</summary>
public sealed class TSMPaymentKey : Behaviour
{
    [Authored] int m_number;
    TSMPaymentCC? m_controller;
    CGestureHandler? m_tapHandler;

    /// <summary>The digit the key types.</summary>
    public int Number => m_number;

    /// <summary>Runs once, by the reader's set-up: listens for taps on the key.</summary>
    public void InitPaymentKey(TSMPaymentCC controller)
    {
        m_controller = controller;
        m_tapHandler ??= new CGestureHandler(Node);
        m_tapHandler.SetTappable();
        m_tapHandler.OnTapListeners = OnTap;
    }

    /// <summary>A tap types the key's digit.</summary>
    public void OnTap(Vector2 pos) => m_controller?.OnTapKeyNumber(m_number);
}
