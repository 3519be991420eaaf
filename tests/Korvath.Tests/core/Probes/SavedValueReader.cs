using Korvath.Core;
using Korvath.Serialization;

namespace Korvath.Tests.Core.Probes;

/// <summary>A system that reads the probe persister's saved count when it starts.</summary>
public sealed class SavedValueReader : JournalSystem
{
    public override void StartSystem(KorEngine gameEngine)
    {
        var count = gameEngine.GetSystem<GamePersisters>()?.GetPersister<ProbePersister>()?.Data.m_count;
        Journal.Write($"{Label}:saved count {count}");
    }
}
