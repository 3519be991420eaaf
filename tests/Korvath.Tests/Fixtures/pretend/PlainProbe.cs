using Korvath.Core;
using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>A component outside the event model that writes its lifecycle calls to the journal as "label:call".</summary>
public sealed class PlainProbe : PtdComponentBase
{
    public string Label = "";

    public override void OnAwakeGame() => Journal.Write($"{Label}:awake");

    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController) => Journal.Write($"{Label}:init {ComponentId}");

    public override void OnLoaded() => Journal.Write($"{Label}:loaded");

    public override void OnStartGame() => Journal.Write($"{Label}:start");
}
