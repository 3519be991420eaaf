using System.Numerics;

namespace Korvath.Pretend;

/// <summary>
/// The scene's active components in routing order (objects in scene order, each one's components in order), and
/// for every distinct event-id pattern among their receivers, which components hold it. A broadcast tests each
/// pattern once and hands the event only to the components with a pattern that matched and to those that hear
/// every event, still in routing order: an event id that no receiver of a component matches cannot match any of
/// them in any scope, so that component would have done nothing with it.
/// </summary>
sealed class ReceiverIndex
{
    readonly Slot[] m_slots;
    readonly Pattern[] m_patterns;
    readonly ulong[] m_hearEverything;
    // One set of handed slots per nesting level, since a component may broadcast while an event is routed.
    readonly List<ulong[]> m_handed = [];
    int m_depth;

    ReceiverIndex(Slot[] slots, Pattern[] patterns, ulong[] hearEverything)
    {
        m_slots = slots;
        m_patterns = patterns;
        m_hearEverything = hearEverything;
    }

    /// <summary>Learns the receivers of every active component of <paramref name="objects"/>, in their order.</summary>
    public static ReceiverIndex Build(IReadOnlyList<PtdObject> objects)
    {
        var slots = new List<Slot>();
        var holders = new Dictionary<(string?, ComparisonType), List<int>>();
        var hearEverything = new List<int>();
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].ActiveComponents;
            for (var c = 0; c < components.Count; c++)
                Learn(new Slot(objects[i], components[c]), slots, holders, hearEverything);
        }
        var words = (slots.Count + 63) / 64;
        var patterns = holders.Select(h => new Pattern(h.Key.Item1, h.Key.Item2, Bits(h.Value, words))).ToArray();
        return new ReceiverIndex([.. slots], patterns, Bits(hearEverything, words).Words);
    }

    /// <summary>
    /// Hands the event to each component that may react to it, in routing order, in the scope of its object's
    /// relation to <paramref name="sender"/>, decided when the object's turn comes.
    /// </summary>
    public void Route(PtdObject? sender, BaseSenderEv ev, bool trace)
    {
        var handed = Handed(ev.m_eventId);
        try
        {
            PtdObject? current = null;
            var scope = EventScope.Global;
            for (var w = 0; w < handed.Length; w++)
            {
                for (var bits = handed[w]; bits != 0; bits &= bits - 1)
                {
                    var slot = m_slots[(w * 64) + BitOperations.TrailingZeroCount(bits)];
                    if (slot.Owner != current)
                    {
                        current = slot.Owner;
                        scope = PtdGameController.ScopeOf(current, sender);
                    }
                    current.DeliverTo(slot.Component, ev, scope, trace);
                }
            }
        }
        finally
        {
            m_depth--;
        }
    }

    /// <summary>This nesting level's set of the slots whose patterns match <paramref name="eventId"/>, with those that hear everything.</summary>
    ulong[] Handed(string eventId)
    {
        if (m_depth == m_handed.Count)
            m_handed.Add(new ulong[m_hearEverything.Length]);
        var handed = m_handed[m_depth++];
        m_hearEverything.CopyTo(handed, 0);
        foreach (var pattern in m_patterns)
        {
            if (!eventId.Matches(pattern.EventId, pattern.Comparison))
                continue;
            for (var w = pattern.Slots.First; w <= pattern.Slots.Last; w++)
                handed[w] |= pattern.Slots.Words[w];
        }
        return handed;
    }

    static void Learn(Slot slot, List<Slot> slots, Dictionary<(string?, ComparisonType), List<int>> holders, List<int> hearEverything)
    {
        var index = slots.Count;
        slots.Add(slot);
        var receivers = ReceiverList.Of(slot.Component);
        if (receivers.HearsEverything)
        {
            hearEverything.Add(index);
            return;
        }
        foreach (var receiver in receivers.Receivers)
        {
            var key = (receiver.m_eventId, receiver.m_compareEvType);
            if (!holders.TryGetValue(key, out var holding))
                holders[key] = holding = [];
            if (holding.Count == 0 || holding[^1] != index)
                holding.Add(index);
        }
    }

    static SlotSet Bits(List<int> indices, int words)
    {
        var set = new ulong[words];
        foreach (var index in indices)
            set[index / 64] |= 1UL << (index % 64);
        return indices.Count == 0 ? new SlotSet(set, 0, -1) : new SlotSet(set, indices[0] / 64, indices[^1] / 64);
    }

    readonly record struct Slot(PtdObject Owner, IActiveComponent Component);

    /// <summary>Slots as bits, with the first and last word that holds any.</summary>
    readonly record struct SlotSet(ulong[] Words, int First, int Last);

    readonly record struct Pattern(string? EventId, ComparisonType Comparison, SlotSet Slots);
}
