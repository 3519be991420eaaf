using Korvath.Core;
using Stage;

namespace Korvath.Tests.Core.Probes;

/// <summary>A controller that, when it starts, looks up the journal controller and writes whether it was initialised.</summary>
public sealed class PeerController : Behaviour, ISceneController
{
    public void InitSceneController(ISceneStarter sceneStarter) => Journal.Write("peer:init");

    public void StartSceneController(ISceneStarter sceneStarter)
    {
        var other = sceneStarter.GetController<JournalController>();
        Journal.Write($"peer:start, {other?.Label} initialised {other?.Initialised}");
    }

    public void UpdateSceneController(float dt)
    {
    }
}
