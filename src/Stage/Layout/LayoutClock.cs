namespace Stage;

/// <summary>
/// Counts changes to the layout of one host, so a cached world placement older than the count is recomputed. Each
/// host has its own, so a change in one host leaves the others' caches alone; nodes in no host share one clock.
/// </summary>
sealed class LayoutClock
{
    long m_version;

    /// <summary>The clock of nodes that belong to no host; prototypes of every host share it, from any thread.</summary>
    public static LayoutClock Detached { get; } = new();

    public long Version => Volatile.Read(ref m_version);

    public void Touch() => Interlocked.Increment(ref m_version);
}
