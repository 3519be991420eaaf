using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>A component that counts the events it receives and keeps the count in its owner's record under "count" and its id.</summary>
public sealed class CountKeeper : PtdComponentActive
{
    public BaseReceiverEv Counted = new();

    public int Count { get; private set; }

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (Owner.ObjectData.TryGetInt(Key, out var count))
            Count = count;
    }

    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || !Counted.Matches(ev, scope, ignoreScope: false))
            return false;
        Count++;
        Owner.ObjectData.InsertPair(new KVData(Key, Count));
        return true;
    }

    string Key => "count" + ComponentId;
}
