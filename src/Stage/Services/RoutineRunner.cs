using System.Collections;

namespace Stage;

/// <summary>Resumes routines once a frame, after the per-frame hooks, on the main thread.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> m_routines = [];
    readonly Log m_log;
    readonly FrameTime m_time;

    internal RoutineRunner(Log log, FrameTime time)
    {
        m_log = log;
        m_time = time;
    }

    public int Count => m_routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, m_time.Frame);
        if (!Run(routine))
            return routine;
        if (!routine.IsDone)
            m_routines.Add(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.Stop();

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in m_routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Called once a frame: resumes every routine whose wait is over and drops the finished ones.</summary>
    internal void Update(float dt)
    {
        // A routine ran to its first yield when it was started; it resumes from the next frame on, like any other.
        var count = m_routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = m_routines[i];
            if (routine.IsDone || !routine.Owner.Node.IsLive || !routine.Owner.Node.ActiveInHierarchy)
            {
                routine.Stop();
                continue;
            }
            if (routine.StartedFrame >= m_time.Frame)
                continue;
            if (routine.Waiting != null && routine.Waiting.KeepWaiting(dt))
                continue;
            routine.Waiting = null;
            Run(routine);
        }
        m_routines.RemoveAll(static r => r.IsDone);
    }

    bool Run(Routine routine)
    {
        try
        {
            routine.Step();
            return true;
        }
        catch (Exception e)
        {
            routine.Stop();
            m_log.Error($"routine of {routine.Owner} failed: {e}");
            return false;
        }
    }
}
