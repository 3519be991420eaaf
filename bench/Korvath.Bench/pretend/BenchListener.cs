using Korvath.Pretend;

namespace Korvath.Bench;

/// <summary>
/// An active component as the framework's components are written: the base activation step first, then, while
/// active, the first of its own receivers that matches; a match only counts.
/// </summary>
public sealed class BenchListener : PtdComponentActive
{
    public BaseReceiverEv[] Receivers = [];

    public int Reactions { get; private set; }

    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        foreach (var receiver in Receivers)
        {
            if (!receiver.Matches(ev, scope, ignoreScope: false))
                continue;
            Reactions++;
            return true;
        }
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(Receivers);
}
