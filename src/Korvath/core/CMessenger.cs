using Stage;

namespace Korvath.Generic;

/// <summary>
/// A small observer hub: each observer registers once, and a broadcast reaches, in the order they were added,
/// the observers that accept messages of the type named at the call.
/// </summary>
public sealed class CMessenger
{
    readonly List<IObserver> m_observers = [];

    // Bumped by every change of the set, so a change made from inside a broadcast is caught.
    int m_version;

    /// <summary>Adds the observer unless it is already registered.</summary>
    public void AddObserver(IObserver observer)
    {
        if (m_observers.Contains(observer))
            return;
        m_observers.Add(observer);
        m_version++;
    }

    /// <summary>Removes the observer; false when it was not registered.</summary>
    public bool RemoveObserver(IObserver observer)
    {
        if (!m_observers.Remove(observer))
            return false;
        m_version++;
        return true;
    }

    public void Clear()
    {
        m_observers.Clear();
        m_version++;
    }

    /// <summary>
    /// Hands <paramref name="msg"/> to every observer of <typeparamref name="Ev"/>, in the order they were added.
    /// An observer that changes the hub from inside the broadcast is misuse and throws.
    /// </summary>
    public void BroadcastMessage<Ev>(Ev msg)
    {
        var version = m_version;
        for (var i = 0; i < m_observers.Count; i++)
        {
            if (m_observers[i] is IObserver<Ev> observer)
                observer.ReceiveMessage(msg);
            Verify.That(m_version == version, "an observer must not add or remove observers of a hub while it broadcasts");
        }
    }
}
