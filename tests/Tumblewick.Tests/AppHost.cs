using System.Numerics;
using System.Text.Json;
using Korvath.Audio;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using PrivacyPolicy;
using RateGameSystem;
using Stage;
using Tumblewick.Pretend;

namespace Tumblewick.Tests;

/// <summary>
/// The shipped game on a test host: the shipped content with a build list that opens the menu first (then the shipped
/// scenes and any a test adds), the game's behaviours, and the systems the tests reach for.
/// </summary>
static class AppHost
{
    const string BuildList = "scenes/build.json";

    extension(TestHost host)
    {
        public TestHost WithApp()
        {
            host.Assemblies.Clear();
            host.Assemblies.AddRange([typeof(KorEngine).Assembly, typeof(TmblwkPtdSystem).Assembly]);
            host.WithShippedContent();
            return host.Scenes(MenuFirst(host.ReadScenes()));
        }

        public KorEngine Engine => KorEngine.Of(host.Host) ?? throw new InvalidOperationException("no engine is running");

        public TmblwkPtdSystem App => host.Engine.GetSystem<TmblwkPtdSystem>()!;

        public SfxManager Sfx => host.Engine.GetSystem<AudioSystem>()!.GetManager<SfxManager>()!;

        public TmblwkPtdLocale Locale => host.Engine.GetSystem<TmblwkPtdLocale>()!;

        public TmblwkPtdParentalGate Gate => host.Engine.GetSystem<TmblwkPtdParentalGate>()!;

        public RateGameManager Rate => host.Engine.GetSystem<RateGameManager>()!;

        public PrivacyPolicyManager Privacy => host.Engine.GetSystem<PrivacyPolicyManager>()!;

        public PtdPersister PtdData => host.Engine.GetSystem<Korvath.Serialization.GamePersisters>()!.GetPersister<PtdPersister>()!;

        /// <summary>Marks the privacy consent as given, so the menu is not covered by it.</summary>
        public TestHost Consented() => host.WriteData("privacypolicy.txt", """{"m_firstStart":false}""");

        /// <summary>Adds a scene of the test's own, or replaces a shipped one for this run; a new one goes last in the build list.</summary>
        public TestHost AddScene(string name, string json)
        {
            var names = host.ReadScenes();
            if (!names.Contains(name))
                names.Add(name);
            return host.Write($"scenes/{name}.json", json).Scenes(names);
        }

        /// <summary>The texts of every localised text under a root, by node path.</summary>
        public Dictionary<string, string> LocalisedTexts(string root)
        {
            var texts = new Dictionary<string, string>();
            foreach (var text in host.Find(root).GetBehavioursInDescendants<LocaleText>(includeInactive: true))
                texts[text.Node.Path] = text.Node.GetBehaviour<Text>()!.Value;
            return texts;
        }

        public bool IsPlaying(string clip) => host.Sfx.IsSoundPlaying(clip);

        /// <summary>The centre of a node's rectangle on the screen, wherever its pivot is.</summary>
        public Vector2 CentreOf(string path)
        {
            var corners = host.Find(path).Rect.GetWorldCorners();
            return (corners[0] + corners[2]) / 2;
        }

        /// <summary>Presses and releases at the centre of a node's rectangle, and runs the frames that takes.</summary>
        public void TapCentre(string path) => host.TapAt(host.CentreOf(path));

        List<string> ReadScenes()
        {
            using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(host.ContentDir, BuildList)),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return [.. list.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()!)];
        }
    }

    static List<string> MenuFirst(List<string> shipped) => ["Menu", .. shipped.Where(n => n != "Menu").Distinct()];
}
