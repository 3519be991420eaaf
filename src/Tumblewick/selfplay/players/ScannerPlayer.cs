using System.Text;
using Korvath.Supermarket;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.SelfPlay;

/// <summary>
/// The scanner checkout: every grocery of the cart put on the counter, the one on top first; then paid by card (the
/// card pushed into the reader's slot and the total read off the scanner's display typed on its keys) or in cash
/// (every piece of the tray handed to the cashier). The scene goes on by itself once it is paid.
/// </summary>
public sealed class ScannerPlayer(bool byCard) : ScenePlayer("Scanner")
{
    const string Checkout = "/Canvas/Main/Checkout";
    const string Choice = Checkout + "/PaymentChoice";
    const string Reader = Checkout + "/CardReader";
    const string CashierHand = "/Canvas/Main/CashPayment/CashierHand";

    int m_handed;
    bool m_typed;

    public override void Begin()
    {
        m_handed = 0;
        m_typed = false;
    }

    public override void Play(Sight sight, Hand hand)
    {
        if (sight.SceneSeconds < 1)
            return;
        if (sight.Showing(Choice) is not null)
            Choose(sight, hand);
        else if (sight.Showing(Reader) is not null)
            PayByCard(sight, hand);
        else if (sight.Showing(CashierHand) is { } cashier)
            PayInCash(sight, hand, cashier);
        else
            PutOnCounter(sight, hand);
    }

    void PutOnCounter(Sight sight, Hand hand)
    {
        var scanner = sight.Host.FindBehaviour<ScannerMode>();
        if (scanner == null || sight.Showing(Checkout + "/Counter") is not { } counter)
            return;
        for (var i = scanner.Items.Count - 1; i >= 0; i--)
        {
            if (scanner.Items[i].State != ScannerItem.m_stateIdle)
                continue;
            Aim = scanner.Items[i].Node.Path;
            hand.Drag(Sight.CentreOf(scanner.Items[i].Node), Sight.CentreOf(counter));
            hand.Rest(0.5f);
            return;
        }
    }

    void Choose(Sight sight, Hand hand)
    {
        if (sight.Showing(Choice + (byCard ? "/Card" : "/Cash")) is { } button && Reach(sight, hand, button))
            hand.Rest(1);
    }

    /// <summary>The card goes into the slot first; once the keypad wakes, the total the scanner showed is typed and entered.</summary>
    void PayByCard(Sight sight, Hand hand)
    {
        var reader = sight.Host.FindBehaviour<TSMPaymentCC>();
        if (reader?.Card == null || reader.Machine == null || m_typed)
            return;
        if (!reader.IsAbleToPress)
        {
            Aim = reader.Card.Node.Path;
            hand.Drag(Sight.CentreOf(reader.Card.Node), reader.Machine.WorldPosition);
            hand.Rest(1.2f);
            return;
        }
        foreach (var digit in Digits(sight.TextOf(Checkout + "/Display/Price")))
        {
            if (sight.Showing($"{Reader}/Key{digit}") is { } key)
                hand.Tap(Sight.CentreOf(key));
        }
        if (sight.Showing(Reader + "/Enter") is { } enter)
            hand.Tap(Sight.CentreOf(enter));
        hand.Rest(1);
        m_typed = true;
    }

    void PayInCash(Sight sight, Hand hand, Node cashier)
    {
        var money = sight.Host.FindBehaviour<TSMMoneyRandom>();
        if (money == null || m_handed >= money.Pieces.Count)
            return;
        var piece = money.Pieces[money.Pieces.Count - 1 - m_handed++];
        Aim = piece.Path;
        hand.Drag(Sight.CentreOf(piece), Sight.CentreOf(cashier));
        hand.Rest(0.3f);
    }

    /// <summary>The digits of a shown price, as a child reads them off: "$10.05" is 1, 0, 0, 5; leading zeros are no digits.</summary>
    static string Digits(string price)
    {
        var digits = new StringBuilder();
        foreach (var c in price)
        {
            if (char.IsAsciiDigit(c) && (digits.Length > 0 || c != '0'))
                digits.Append(c);
        }
        return digits.ToString();
    }
}
