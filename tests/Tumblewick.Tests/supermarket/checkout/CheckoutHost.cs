using System.Numerics;
using Korvath.Supermarket;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>
/// The shipped checkout scenes on a test host: the shipped game as the aisles play it, with a store stand-in when the
/// content has no store yet, and the pointer gestures a child makes at the belt, the card reader and the cash tray.
/// </summary>
static class CheckoutHost
{
    public const string StoreScene = "Store";

    /// <summary>A point on the counter beside the cart, where a child lets a grocery go.</summary>
    public static readonly Vector2 Counter = new(900, 330);

    extension(TestHost host)
    {
        /// <summary>The shipped game with every scene in the build list and a store to come back to.</summary>
        public TestHost WithCheckout()
        {
            host.WithAisles();
            return File.Exists(Path.Combine(host.ContentDir, "scenes", StoreScene + ".json")) ? host : host.AddScene(StoreScene, AisleHost.CheckoutScene);
        }

        /// <summary>Opens a checkout scene from the menu, as a finished aisle does: the aisle selected and, when given, these groceries of it in the cart.</summary>
        public TestHost OpenCheckout(string scene, string aisle, params string[] groceries)
        {
            host.Start("Menu");
            var system = host.System;
            system.GetAisleData(aisle)?.InitData();
            foreach (var grocery in groceries)
                system.AddCurrentGrocery(aisle, grocery);
            system.SelectedAisle = aisle;
            host.Host.LoadScene(scene);
            host.Step(2);
            return host;
        }

        public ScannerMode Scanner => host.Host.FindBehaviour<ScannerMode>()!;

        public TSMPaymentCC Reader => host.Host.FindBehaviour<TSMPaymentCC>(includeInactive: true)!;

        public TSMBagMode Bagging => host.Host.FindBehaviour<TSMBagMode>()!;

        public TSMMoneyRandom MoneyHeap => host.Host.FindBehaviour<TSMMoneyRandom>()!;

        public string SceneName => host.Host.CurrentScene.Name;

        /// <summary>Drags a checkout grocery from where it is drawn to a screen point.</summary>
        public void DragItem(TSMPopulatedItem item, Vector2 to) => host.Drag(item.Rect.WorldPosition, to);

        /// <summary>Drags the card into the reader's slot and waits until the reader has swallowed it and opened its keypad.</summary>
        public void InsertCard()
        {
            host.Drag(host.Reader.Card!.Rect.WorldPosition, host.Reader.Machine!.WorldPosition);
            host.Wait(1.2f);
        }

        /// <summary>Taps the reader's keys for these digits, one after another.</summary>
        public void TypeOnReader(string digits)
        {
            foreach (var digit in digits)
                host.Tap($"/Canvas/Main/Checkout/CardReader/Key{digit}");
        }

        public void EnterOnReader() => host.Tap("/Canvas/Main/Checkout/CardReader/Enter");

        /// <summary>The scanner display's text.</summary>
        public string Display => host.TextOf("/Canvas/Main/Checkout/Display/Price");

        /// <summary>The card reader's display text.</summary>
        public string ReaderDisplay => host.TextOf("/Canvas/Main/Checkout/CardReader/Screen");

        /// <summary>Puts every grocery of the heap on the counter, the one on top first, and waits until each has left; gives the price each showed at the scanner.</summary>
        public List<string> ScanAll()
        {
            var prices = new List<string>();
            foreach (var item in host.Scanner.Items.Reverse().ToList())
            {
                host.DragItem(item, Counter);
                host.StepUntil(() => item.State == ScannerItem.m_stateScan, 2);
                prices.Add(host.Display);
                host.StepUntil(() => !host.Scanner.Items.Contains(item), 2);
            }
            return prices;
        }

        /// <summary>Hands every piece of the cash heap to the cashier, the one on top first.</summary>
        public void HandAllMoney()
        {
            foreach (var piece in host.MoneyHeap.Pieces.Reverse().ToList())
                host.Drag(piece.Rect.WorldPosition, host.Find("/Canvas/Main/CashPayment/CashierHand").Rect.WorldPosition);
        }

        /// <summary>Lets go of every grocery on the bagging counter far from the bag, the one on top first, and waits until each is in it.</summary>
        public void BagAll()
        {
            foreach (var item in host.Bagging.Items.Reverse().ToList())
            {
                host.DragItem(item, new Vector2(200, 700));
                host.StepUntil(() => item.State == TSMBagItem.m_stateMoveDone, 1);
            }
        }

        /// <summary>Runs frames until the condition holds, for at most a number of seconds of frame time; fails when it never does.</summary>
        public void StepUntil(Func<bool> condition, float seconds)
        {
            for (var frame = 0; frame < host.Frames(seconds); frame++)
            {
                if (condition())
                    return;
                host.Step();
            }
            Assert.True(condition(), $"still not so after {seconds} s");
        }
    }
}
