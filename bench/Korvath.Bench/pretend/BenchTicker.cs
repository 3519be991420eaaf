using Korvath.Pretend;

namespace Korvath.Bench;

/// <summary>An updateable component that sends its authored event every frame, as a timer that fires each frame would.</summary>
public sealed class BenchTicker : PtdComponentActive, IUpdateableComponent
{
    public BaseSenderEv Tick = new();

    public void UpdateComponent(float dt) => BroadcastEvent(Tick);

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
