using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped "Cashier" scene on a test host, opened with a cart, and played with the host's pointers as a child plays it.</summary>
static class CashierHost
{
    public const string View = "/Canvas/Main/Checkout/View";

    // A bag's ride along the belt and a little more, so that its move has ended and it can be picked up.
    const float Ride = 1.6f;

    extension(TestHost host)
    {
        public TSMCashierMode Cashier => host.Host.FindBehaviour<TSMCashierMode>()!;

        /// <summary>Opens the checkout from the menu with this aisle selected and these groceries of it in the cart, and waits out the first ride.</summary>
        public TestHost OpenCashier(string aisle, params string[] groceries)
        {
            host.Start("Menu");
            host.System.SelectedAisle = aisle;
            foreach (var grocery in groceries)
                host.System.AddCurrentGrocery(aisle, grocery);
            host.Host.LoadScene(Constants.SceneCashier);
            host.Step(2);
            host.Wait(Ride);
            return host;
        }

        public TSMCashierBag FrontBag => host.Cashier.UnstampedBags.First();

        public TSMCashierBagStamped FrontTaggedBag => host.Cashier.StampedBags.First();

        public Vector2 At(string path) => host.Find(path).Rect.WorldPosition;

        /// <summary>Drags the front untagged bag onto the scale and waits for it to settle there.</summary>
        public void DropOnScale()
        {
            host.Drag(host.FrontBag.Rect.WorldPosition, host.At(View + "/Scale"));
            host.Wait(0.35f);
        }

        /// <summary>The shown picture that holds the grocery <paramref name="id"/>, or none.</summary>
        public TSMCashierSelector? Choice(string id) => host.Cashier.Selectors.FirstOrDefault(s => s.Node.ActiveSelf && s.Id == id);

        /// <summary>The shown pictures' grocery ids, in selector order.</summary>
        public List<string> Choices => [.. host.Cashier.Selectors.Where(s => s.Node.ActiveSelf).Select(s => s.Id)];

        public void TapNode(Node node) => host.TapAt(node.Rect.WorldPosition);

        /// <summary>Drags the stamp from its home to a point and lets go.</summary>
        public void Stamp(Vector2 to) => host.Drag(host.Cashier.Stamp!.Rect.WorldPosition, to);

        /// <summary>Tags the front bag as a child does, then waits for it to leave and the next to ride in.</summary>
        public void TagFront()
        {
            var bag = host.FrontBag;
            host.DropOnScale();
            host.TapNode(host.Choice(bag.Id)!.Node);
            host.Stamp(bag.Rect.WorldPosition);
            host.Wait(1.1f);
            host.Wait(Ride);
        }

        /// <summary>Drags the front tagged bag onto the register and waits for the view to close in.</summary>
        public void DropOnRegister()
        {
            host.Drag(host.FrontTaggedBag.Rect.WorldPosition, host.At(View + "/Register"));
            host.Wait(0.45f);
        }

        /// <summary>Taps register keys by their labels: digits, or "Total".</summary>
        public void Type(string keys)
        {
            foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                host.TapAt(host.At(View + "/Register/Key" + key));
        }

        /// <summary>Rings up the front tagged bag with an amount and puts it in the carrier bag, then waits for the next ride.</summary>
        public void RingUpFront(string digits)
        {
            host.DropOnRegister();
            host.Type(digits + " Total");
            host.Wait(0.45f);
            host.Drag(host.FrontTaggedBag.Rect.WorldPosition, host.At(View + "/CarrierBag"));
            host.Wait(0.85f);
            host.Wait(Ride);
        }
    }
}
