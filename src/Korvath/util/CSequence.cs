namespace Korvath;

/// <summary>Matches inputs against an expected sequence, starting over on a mismatch.</summary>
public sealed class CSequence<T>
{
    readonly Queue<T> m_sequences = new();
    readonly List<T> m_initialSequences = [];

    public CSequence()
    {
    }

    public CSequence(IEnumerable<T> sequences) => AddSequences(sequences);

    public void ClearAll()
    {
        m_sequences.Clear();
        m_initialSequences.Clear();
    }

    public IReadOnlyList<T> GetInitialSequences() => m_initialSequences;

    /// <summary>Appends an item to the full sequence and to what is still expected.</summary>
    public void AddSequence(T sequence)
    {
        m_initialSequences.Add(sequence);
        m_sequences.Enqueue(sequence);
    }

    /// <summary>Replaces the full sequence with a copy of the items and expects it from the start.</summary>
    public void AddSequences(IEnumerable<T> sequences)
    {
        m_initialSequences.Clear();
        m_initialSequences.AddRange(sequences);
        ResetSequences();
    }

    /// <summary>Expects the full sequence again from the start; returns it.</summary>
    public IReadOnlyList<T> ResetSequences()
    {
        m_sequences.Clear();
        foreach (var item in m_initialSequences)
            m_sequences.Enqueue(item);
        return m_initialSequences;
    }

    /// <summary>How many items are still expected.</summary>
    public int Count() => m_sequences.Count;

    public bool Compare(T x, T y) => EqualityComparer<T>.Default.Equals(x, y);

    /// <summary>
    /// True, consuming it, when <paramref name="seq"/> is the next expected item; otherwise starts over and returns
    /// false (the mismatching item does not count as the first of the new attempt). False when nothing is expected.
    /// </summary>
    public bool IsMatchPeek(T seq)
    {
        if (m_sequences.Count == 0)
            return false;
        if (Compare(m_sequences.Peek(), seq))
        {
            m_sequences.Dequeue();
            return true;
        }
        ResetSequences();
        return false;
    }

    /// <summary>Removes and returns the next expected item, or the default value when none is left.</summary>
    public T? DequeueSequence() => m_sequences.Count > 0 ? m_sequences.Dequeue() : default;
}
