using System.Numerics;
using Korvath.Core;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>
/// The shipped aisles on a test host: the shipped game with the privacy consent already given, every scene in the build
/// list after the menu, and pointers scripted where nodes are drawn.
/// </summary>
static class AisleHost
{
    /// <summary>A stand-in for a scene not yet shipped: it holds the engine too, which destroys itself, as in every scene after the first.</summary>
    public const string CheckoutScene = """{ "nodes": [ { "template": "systems/engine" }, { "name": "Checkout" } ] }""";

    extension(TestHost host)
    {
        /// <summary>The shipped game with the privacy consent given, stand-ins for the checkout and lobby scenes it lacks, and every scene in the build list.</summary>
        public TestHost WithAisles()
        {
            host.WithApp().Consented();
            foreach (var checkout in new[] { Constants.SceneScanner, Constants.SceneCashier, "Store" })
            {
                if (!File.Exists(Path.Combine(host.ContentDir, "scenes", checkout + ".json")))
                    host.Write($"scenes/{checkout}.json", CheckoutScene);
            }
            var names = Directory.EnumerateFiles(Path.Combine(host.ContentDir, "scenes"), "*.json")
                .Select(f => Path.GetFileNameWithoutExtension(f)).Where(n => n is not "build" and not "Menu").Order(StringComparer.Ordinal);
            // As in the game, the menu comes first, so an aisle is a game scene to the systems that tell the two apart.
            return host.Scenes(["Menu", .. names]);
        }

        public TSMSystem System => KorEngine.Of(host.Host)!.GetSystem<TSMSystem>()!;

        public TSMGroceryMode Mode => host.Host.FindBehaviour<TSMGroceryMode>()!;

        /// <summary>The scene's aisle mode, whichever kind of aisle it is.</summary>
        public TSMGroceryModeBase AisleMode => host.Host.FindBehaviour<TSMGroceryModeBase>()!;

        /// <summary>The names of the clips played so far, in order.</summary>
        public List<string> Played => [.. host.Backend.TimedAudio.Played.Select(p => p.Clip)];

        /// <summary>Adds a scene that is a shipped scene with one piece of its text replaced; the piece must be there.</summary>
        public TestHost AddVariant(string shipped, string name, string piece, string replacement)
        {
            var text = File.ReadAllText(Path.Combine(Repository.Content, "scenes", shipped + ".json"));
            Assert.Contains(piece, text);
            var at = text.IndexOf(piece, StringComparison.Ordinal);
            return host.AddScene(name, text[..at] + replacement + text[(at + piece.Length)..]);
        }

        public TSMGroceryRack Rack(string name) =>
            host.AisleMode.Racks.FirstOrDefault(r => r.Node.Name == name) ?? throw new InvalidOperationException($"no stocked rack {name}");

        /// <summary>The screen point of the cart's basket.</summary>
        public Vector2 Basket => host.Find("/Canvas/Main/Aisle/Shopper/Basket").Rect.WorldPosition;

        /// <summary>Drags the top grocery of a rack into the cart.</summary>
        public void Cart(string rack) => host.Drag(host.Top(rack).Rect.WorldPosition, host.Basket);

        /// <summary>The grocery a finger picks up from a rack: the last one piled on it that is still draggable.</summary>
        public TSMGroceryItemBase Top(string rack) => host.Rack(rack).Items.Last(i => i.IsDraggable && i.Node.Parent == host.Rack(rack).Node);

        /// <summary>Holds a pointer down on a node for a number of seconds, then lets go, and runs the frames that takes.</summary>
        public void Hold(string path, float seconds)
        {
            var at = host.Find(path).Rect.WorldPosition;
            host.Backend.Press(at).Wait(host.Frames(seconds) - 1).Release();
            host.Step(host.Frames(seconds) + 1);
        }
    }
}
