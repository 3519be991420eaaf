namespace Korvath.Pretend;

/// <summary>
/// The receiver patterns an active component tests events against, as the scene's event routing learns them once
/// per component; or word that the component reacts to more than its patterns, so it must be handed every event.
/// </summary>
public sealed class ReceiverList
{
    readonly List<BaseReceiverEv> m_receivers = [];

    /// <summary>Whether the component is handed every event, whatever its patterns.</summary>
    public bool HearsEverything { get; private set; }

    /// <summary>The patterns listed, in the order they were added.</summary>
    public IReadOnlyList<BaseReceiverEv> Receivers => m_receivers;

    /// <summary>The patterns of <paramref name="component"/>, its activators first; a component of another kind hears every event.</summary>
    public static ReceiverList Of(IActiveComponent component)
    {
        var list = new ReceiverList();
        if (component is PtdComponentActive active)
            active.DeclareReceivers(list);
        else
            list.HearEverything();
        return list;
    }

    /// <summary>Adds a pattern; a missing one adds nothing.</summary>
    public ReceiverList Add(BaseReceiverEv? receiver)
    {
        if (receiver != null)
            m_receivers.Add(receiver);
        return this;
    }

    /// <summary>Adds every pattern of an array or list; missing ones add nothing.</summary>
    public ReceiverList Add(IReadOnlyList<BaseReceiverEv?>? receivers)
    {
        if (receivers == null)
            return this;
        for (var i = 0; i < receivers.Count; i++)
            Add(receivers[i]);
        return this;
    }

    /// <summary>Marks the component as one that reacts to events its patterns do not match.</summary>
    public void HearEverything() => HearsEverything = true;
}
