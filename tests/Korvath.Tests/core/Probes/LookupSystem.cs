using Korvath.Core;

namespace Korvath.Tests.Core.Probes;

/// <summary>A system that looks up other systems when it starts and writes what it found.</summary>
public sealed class LookupSystem : JournalSystem
{
    public override void StartSystem(KorEngine gameEngine)
    {
        base.StartSystem(gameEngine);
        Journal.Write($"{Label}:found {gameEngine.GetSystem<DerivedSystemB>()?.Label ?? "none"}");
        Journal.Write($"{Label}:base {gameEngine.GetSystem<JournalSystem>()?.Label ?? "none"}");
    }
}
