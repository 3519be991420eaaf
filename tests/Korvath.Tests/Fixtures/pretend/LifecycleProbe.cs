using Korvath.Core;
using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>
/// An active, updateable component that writes its lifecycle calls to the journal as "label:call"; on load it
/// also notes the owner's parent and position, so the order of restoring shows. It can play a tween at the start,
/// and throws in the hook named by <see cref="FailsIn"/>.
/// </summary>
public sealed class LifecycleProbe : PtdComponentActive, IUpdateableComponent
{
    public string Label = "";
    public bool JournalUpdates;
    public string PlayOnStart = "";
    public string FailsIn = "";

    public ISceneStarter? Starter { get; private set; }

    public override void OnAwakeGame()
    {
        FailIf(nameof(OnAwakeGame));
        Journal.Write($"{Label}:awake");
    }

    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        FailIf(nameof(InitComponent));
        Starter = sceneStarter;
        Journal.Write($"{Label}:init {ComponentId}");
    }

    public override void OnLoaded()
    {
        base.OnLoaded();
        FailIf(nameof(OnLoaded));
        var position = Owner.RootTransform.AnchoredPosition;
        Journal.Write($"{Label}:loaded parent={Owner.Parent?.ObjectId ?? "none"} at ({position.X}, {position.Y}) active={IsActive}");
    }

    public override void OnStartGame()
    {
        FailIf(nameof(OnStartGame));
        Journal.Write($"{Label}:start");
        if (PlayOnStart.Length > 0)
            Owner.Tweener.PlayExistingTween([PlayOnStart], null);
    }

    public void UpdateComponent(float dt)
    {
        if (JournalUpdates)
            Journal.Write($"{Label}:update");
    }

    void FailIf(string hook)
    {
        if (hook == FailsIn)
            throw new InvalidOperationException($"{Label} fails in {hook}");
    }
}
