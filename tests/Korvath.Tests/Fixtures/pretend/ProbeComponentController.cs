using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// A component controller that writes each call to the journal as "label:call argument"; per-frame updates only when
/// asked. With <paramref name="failsToStart"/> it throws when the game starts.
/// </summary>
public sealed class ProbeComponentController(string label, bool journalUpdates = false, bool failsToStart = false) : IComponentController
{
    public List<IComponent> Retained { get; } = [];

    public void BeginInteraction(PtdObject obj) => Journal.Write($"{label}:begin {obj.ObjectId}");

    public void ProcessInteraction(PtdObject obj) => Journal.Write($"{label}:process {obj.ObjectId}");

    public void RetainComponent(IComponent comp)
    {
        Retained.Add(comp);
        Journal.Write($"{label}:retain {comp.Owner.ObjectId}/{comp.ComponentId}");
    }

    public void OnProcessedComponent(IComponent comp) => Journal.Write($"{label}:processed {comp.Owner.ObjectId}/{comp.ComponentId}");

    public void UpdateController(float dt)
    {
        if (journalUpdates)
            Journal.Write($"{label}:update");
    }

    public void OnStartGame()
    {
        if (failsToStart)
            throw new InvalidOperationException($"{label} fails to start");
        Journal.Write($"{label}:start game");
    }

    public void OnExitGame() => Journal.Write($"{label}:exit game");
}
