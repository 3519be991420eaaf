namespace Stage;

public sealed partial class StageHost
{
    [ThreadStatic]
    static StageHost? t_working;

    static readonly AsyncLocal<StageHost?> s_made = new();

    readonly Dictionary<Type, object> m_services = [];

    /// <summary>
    /// The host whose work is running on this thread (a frame, a start, a quit, a node being placed), or else the
    /// one made last in this flow of work. State that belongs to a host, not to the program, is found through it
    /// by code that is handed no host.
    /// </summary>
    public static StageHost? Current => t_working ?? s_made.Value;

    /// <summary>The counter of layout changes in this host; world placements cached before the last change are stale.</summary>
    internal LayoutClock LayoutClock { get; } = new();

    /// <summary>The service of this host kept under <typeparamref name="T"/>, or none.</summary>
    public T? GetService<T>() where T : class => m_services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Keeps a service of this host under <typeparamref name="T"/>, replacing the one kept before; none removes it.</summary>
    public void SetService<T>(T? service) where T : class
    {
        if (service == null)
            m_services.Remove(typeof(T));
        else
            m_services[typeof(T)] = service;
    }

    /// <summary>Makes this the current host of the thread until the returned scope ends, then the one before it again.</summary>
    WorkScope Work() => new(this);

    readonly struct WorkScope : IDisposable
    {
        readonly StageHost? m_previous;

        public WorkScope(StageHost host)
        {
            m_previous = t_working;
            t_working = host;
        }

        public void Dispose() => t_working = m_previous;
    }
}
