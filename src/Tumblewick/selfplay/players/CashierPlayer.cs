using Tumblewick.Supermarket;

namespace Tumblewick.SelfPlay;

/// <summary>
/// The register checkout: each bag put on the scale, the picture of what is in it chosen and the bag stamped with its
/// tag; then each tagged bag put on the register, an amount typed and totalled, and the bag put in the carrier bag;
/// then Done. Each bag rides in on the belt after the one before, so the player waits for it as a child would.
/// </summary>
public sealed class CashierPlayer() : ScenePlayer("Cashier")
{
    const string View = "/Canvas/Main/Checkout/View";

    /// <summary>How long the next bag takes to ride in on the belt, and a moment more.</summary>
    const float Ride = 1.8f;

    object? m_rungUp;
    int m_amount;

    public override void Begin()
    {
        m_rungUp = null;
        m_amount = 0;
    }

    public override void Play(Sight sight, Hand hand)
    {
        var cashier = sight.Host.FindBehaviour<TSMCashierMode>();
        if (sight.SceneSeconds < 2 || cashier == null)
            return;
        if (cashier.UnstampedBags.Count > 0)
            Tag(sight, hand, cashier, cashier.UnstampedBags.First());
        else if (cashier.StampedBags.Count > 0)
            RingUp(sight, hand, cashier.StampedBags.First());
        else if (sight.Showing("/Canvas/Done") is { } done && Reach(sight, hand, done))
            hand.Rest(2);
    }

    void Tag(Sight sight, Hand hand, TSMCashierMode cashier, TSMCashierBag bag)
    {
        if (sight.Showing(View + "/Scale") is not { } scale || cashier.Stamp == null)
            return;
        var choice = cashier.Selectors.FirstOrDefault(s => s.Node.ActiveInHierarchy && s.Id == bag.Id);
        if (!bag.HasScaled)
        {
            Aim = $"{bag.Node.Path} onto the scale";
            hand.Drag(Sight.CentreOf(bag.Node), Sight.CentreOf(scale));
            hand.Rest(0.5f);
        }
        else if (choice != null)
        {
            Aim = choice.Node.Path;
            hand.Tap(Sight.CentreOf(choice.Node));
            hand.Rest(0.3f);
        }
        else if (cashier.Stamp.Node.ActiveInHierarchy)
        {
            Aim = $"{bag.Node.Path} under the stamp";
            hand.Drag(Sight.CentreOf(cashier.Stamp.Node), Sight.CentreOf(bag.Node));
            hand.Rest(1.1f + Ride);
        }
    }

    /// <summary>The bag on the register, an amount a child makes up typed and totalled, then the bag in the carrier bag.</summary>
    void RingUp(Sight sight, Hand hand, TSMCashierBagStamped bag)
    {
        Aim = $"{bag.Node.Path} onto the register";
        if (m_rungUp != bag)
        {
            if (sight.Showing(View + "/Register") is not { } register)
                return;
            hand.Drag(Sight.CentreOf(bag.Node), Sight.CentreOf(register));
            hand.Rest(0.5f);
            foreach (var key in $"{1 + m_amount++ % 9}{m_amount % 10}".Select(d => $"Key{d}").Append("KeyTotal"))
            {
                if (sight.Showing($"{View}/Register/{key}") is { } button)
                    hand.Tap(Sight.CentreOf(button));
            }
            hand.Rest(0.5f);
            m_rungUp = bag;
            return;
        }
        if (sight.Showing(View + "/CarrierBag") is not { } carrier)
            return;
        Aim = $"{bag.Node.Path} into the carrier bag";
        hand.Drag(Sight.CentreOf(bag.Node), Sight.CentreOf(carrier));
        hand.Rest(0.9f + Ride);
    }
}
