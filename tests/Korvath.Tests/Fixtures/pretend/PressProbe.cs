using Korvath.Core;
using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>A component that asks its owner for gestures and writes "label:pressing" each frame the owner is held down.</summary>
public sealed class PressProbe : PtdComponentBase
{
    public string Label = "";

    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        Owner.InitGestureHandler();
        var gestures = Owner.Gestures!;
        gestures.SetPressable();
        gestures.OnPressingListeners += _ => Journal.Write($"{Label}:pressing");
    }
}
