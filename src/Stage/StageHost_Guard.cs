namespace Stage;

public sealed partial class StageHost
{
    /// <summary>
    /// Runs one call into game code: a creation, first-frame or per-frame hook, a pointer handler or a notification.
    /// One that throws is logged as "{subject} failed in {hook}: {error}" and the host goes on with the next; bad
    /// content is no failure of one call and still stops the host loudly.
    /// </summary>
    internal void Guard<T>(T subject, string hook, Action<T> call) where T : class
    {
        try
        {
            call(subject);
        }
        catch (Exception e) when (e is not ContentException)
        {
            LogFailure(subject, hook, e);
        }
    }

    /// <summary>As <see cref="Guard{T}(T, string, Action{T})"/>, with an argument handed through so the call needs no closure.</summary>
    internal void Guard<T, TArg>(T subject, string hook, TArg arg, Action<T, TArg> call) where T : class
    {
        try
        {
            call(subject, arg);
        }
        catch (Exception e) when (e is not ContentException)
        {
            LogFailure(subject, hook, e);
        }
    }

    /// <summary>Hands a notification to each of its listeners in turn, so one that fails does not keep it from the rest.</summary>
    void Notify<TArg>(Action<TArg>? listeners, string hook, TArg arg)
    {
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
            Guard((Action<TArg>)listener, hook, arg, static (l, a) => l(a));
    }

    void Notify(Action? listeners, string hook)
    {
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
            Guard((Action)listener, hook, static l => l());
    }

    void LogFailure(object subject, string hook, Exception e)
    {
        var name = subject switch
        {
            Node node => node.Path,
            Delegate listener => listener.Target?.ToString() ?? listener.Method.Name,
            _ => subject.ToString(),
        };
        Log.Error($"{name} failed in {hook}: {e}");
    }
}
