namespace Stage;

/// <summary>
/// Counts the changes that move every rectangle of one host at once (the screen's size), so a cached size or world
/// placement older than the count is recomputed; a change to one rectangle marks only its own subtree stale. Each host
/// has its own, so a node that moves to another host recomputes there; nodes in no host share one clock.
/// </summary>
sealed class LayoutClock
{
    long m_version;

    /// <summary>The clock of nodes that belong to no host; prototypes of every host share it, from any thread.</summary>
    public static LayoutClock Detached { get; } = new();

    public long Version => Volatile.Read(ref m_version);

    public void Touch() => Interlocked.Increment(ref m_version);
}
