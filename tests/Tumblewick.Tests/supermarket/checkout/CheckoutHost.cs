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

    extension(TestHost host)
    {
        /// <summary>The shipped game with every scene in the build list and a store to come back to.</summary>
        public TestHost WithCheckout()
        {
            host.WithApp();
            if (!File.Exists(Path.Combine(host.ContentDir, "scenes", StoreScene + ".json")))
                host.Write($"scenes/{StoreScene}.json", AisleHost.CheckoutScene);
            return host.WithAisles();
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
        public void Type(string digits)
        {
            foreach (var digit in digits)
                host.Tap($"/Canvas/Main/Checkout/CardReader/Key{digit}");
        }

        public void Enter() => host.Tap("/Canvas/Main/Checkout/CardReader/Enter");
    }
}
