namespace Korvath;

/// <summary>Two queues that hand items back and forth: what leaves one joins the other.</summary>
public sealed class CDoubleQueue<T>
{
    readonly Queue<T> m_first = new();
    readonly Queue<T> m_second = new();

    public CDoubleQueue()
    {
    }

    public CDoubleQueue(IEnumerable<T> enumerables)
    {
        foreach (var item in enumerables)
            m_first.Enqueue(item);
    }

    public void Enqueue(T item) => m_first.Enqueue(item);

    /// <summary>Takes the front of the first queue, appends it to the second and returns it; the default value when empty.</summary>
    public T? DequeueFirst() => Move(m_first, m_second);

    /// <summary>Takes the front of the second queue, appends it to the first and returns it; the default value when empty.</summary>
    public T? DequeueSecond() => Move(m_second, m_first);

    public int Count() => m_first.Count + m_second.Count;

    static T? Move(Queue<T> from, Queue<T> to)
    {
        if (!from.TryDequeue(out var item))
            return default;
        to.Enqueue(item);
        return item;
    }
}
