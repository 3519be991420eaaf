using Korvath.Core;
using Stage;

namespace Korvath.Tests.Core.Probes;

/// <summary>A system that writes each of its calls to the journal as "label:call", and counts its updates.</summary>
public class JournalSystem : Behaviour, ISystem
{
    public string Label = "";

    public int Updates { get; private set; }

    public KorEngine? StartedBy { get; private set; }

    /// <summary>The running engine as the last update found it.</summary>
    public KorEngine? RunningWhileUpdated { get; private set; }

    public virtual void InitSystem() => Journal.Write($"{Label}:init");

    public virtual void StartSystem(KorEngine gameEngine)
    {
        StartedBy = gameEngine;
        Journal.Write($"{Label}:start");
    }

    public void UpdateSystem(float dt)
    {
        Updates++;
        RunningWhileUpdated = KorEngine.Instance;
        Journal.Write($"{Label}:update");
    }

    public void OnChangeScene(int index) => Journal.Write($"{Label}:scene {index}");
}
