using Korvath.UI;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The shipped store map on a test host: its tiles, its message box and a cart filled as earlier aisles would have filled it.</summary>
static class MapHost
{
    public const string Tiles = "/Canvas/Main/Map";
    public const string AlertTitle = "/Canvas/Alert/Card/Title";
    public const string AlertText = "/Canvas/Alert/Card/Message";
    public const string AlertYes = "/Canvas/Alert/Card/Yes";

    extension(TestHost host)
    {
        public TSMIncrementalMap Map => host.Host.FindBehaviour<TSMIncrementalMap>()!;

        public UIAlert Alert => host.Find("/Canvas/Alert").GetBehaviour<UIAlert>()!;

        public string Scene => host.Host.CurrentScene.Name;

        /// <summary>Puts groceries of an aisle in the cart, as shopping its aisle would have.</summary>
        public void Carted(string aisle, int count)
        {
            var items = host.System.GetAisleData(aisle)!.GroceryItems;
            for (var i = 0; i < count; i++)
                host.System.AddCurrentGrocery(aisle, items[i % items.Length].Id);
        }

        /// <summary>Taps an aisle's tile on the map and runs the frame in which its scene loads.</summary>
        public void OpenAisle(string tile)
        {
            host.TapCentre($"{Tiles}/{tile}");
            host.Step();
        }

        /// <summary>Drags groceries into the cart from the aisle's racks, one from each in turn.</summary>
        public void CartGroceries(int count)
        {
            var racks = host.AisleMode.Racks;
            for (var i = 0; i < count; i++)
                host.Drag(racks[i % racks.Count].Items.Last(g => g.IsDraggable && g.Node.Parent == racks[i % racks.Count].Node).Rect.WorldPosition, host.Basket);
        }

        public int TimesPlayed(string clip) => host.Played.Count(c => c == clip);
    }
}
