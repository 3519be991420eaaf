using Korvath.Core;
using Stage;

namespace Korvath.Tests.Core.Probes;

/// <summary>A scene controller that writes each of its calls to the journal as "label:call".</summary>
public sealed class JournalController : Behaviour, ISceneController
{
    public string Label = "";

    public bool Initialised { get; private set; }

    public ISceneStarter? Starter { get; private set; }

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        Initialised = true;
        Starter = sceneStarter;
        Journal.Write($"{Label}:init");
    }

    public void StartSceneController(ISceneStarter sceneStarter) => Journal.Write($"{Label}:start");

    public void UpdateSceneController(float dt) => Journal.Write($"{Label}:update");
}
