using System.Globalization;
using Korvath.Pretend;

namespace Tumblewick.Supermarket;

public sealed partial class ScannerMode
{
    /// <summary>The event the scene's cash payment starts on.</summary>
    public static readonly BaseSenderEv CashEv = new("scannermode", "ev_cash");

    /// <summary>Either button of the choice panel: the panel goes and a pop sounds.</summary>
    public void PaymentSelected()
    {
        m_paymentSelection?.SetActive(false);
        m_sfxManager?.PlaySound(Constants.SfxPop);
    }

    /// <summary>The cash button: the scene's own objects take over on the event ("scannermode", "ev_cash").</summary>
    public void PaymentCash()
    {
        PaymentSelected();
        BroadcastEvent(CashEv);
    }

    /// <summary>The card button: the card reader opens with the total due.</summary>
    public void PaymentCC()
    {
        PaymentSelected();
        m_paymentCC?.Show(m_total.ToString(CultureInfo.InvariantCulture));
    }
}
