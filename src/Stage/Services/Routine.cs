using System.Collections;

namespace Stage;

/// <summary>A running routine: resumes on later frames until it ends, is stopped, or its behaviour's node goes inactive.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> m_stack = new();

    internal Routine(Behaviour owner, IEnumerator body, long frame)
    {
        Owner = owner;
        StartedFrame = frame;
        m_stack.Push(body);
    }

    /// <summary>The frame the routine was started in; it first resumes in a later one.</summary>
    internal long StartedFrame { get; }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    internal IWait? Waiting { get; set; }

    internal void Stop() => IsDone = true;

    /// <summary>Runs the body until its next yield; nested enumerators run as sub-routines.</summary>
    internal void Step()
    {
        while (!IsDone && m_stack.Count > 0)
        {
            var top = m_stack.Peek();
            if (!top.MoveNext())
            {
                m_stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    m_stack.Push(nested);
                    continue;
                case IWait wait:
                    Waiting = wait;
                    return;
                default:
                    return;
            }
        }
        IsDone = true;
    }
}
