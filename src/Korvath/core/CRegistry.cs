using Stage;

namespace Korvath.Core;

/// <summary>
/// Parts kept in the order they were added: the first part of a type is found by walking them in that order, and a
/// step run over all of them logs a part that fails and goes on with the next, so one broken part never stops the
/// others. Bad content is no failure of one part: it still stops the run loudly.
/// </summary>
public sealed class CRegistry<T> where T : class
{
    readonly List<T> m_parts = [];
    readonly bool m_allowDuplicate;
    readonly Func<T, string> m_describe;

    /// <param name="allowDuplicate">Whether the same part may be added more than once.</param>
    /// <param name="describe">How a failure names a part; its text form when none is given.</param>
    public CRegistry(bool allowDuplicate = false, Func<T, string>? describe = null)
    {
        m_allowDuplicate = allowDuplicate;
        m_describe = describe ?? DescribeByText;
    }

    /// <summary>The parts, in the order they were added.</summary>
    public List<T> Parts => m_parts;

    public int Count => m_parts.Count;

    public T this[int index] => m_parts[index];

    /// <summary>Appends the part; false, and nothing changes, when it is held already and duplicates are refused.</summary>
    public bool Add(T part)
    {
        if (!m_allowDuplicate && m_parts.Contains(part))
            return false;
        m_parts.Add(part);
        return true;
    }

    /// <summary>Removes the first occurrence; false when there is none.</summary>
    public bool Remove(T part) => m_parts.Remove(part);

    public bool Contains(T part) => m_parts.Contains(part);

    public void Clear() => m_parts.Clear();

    /// <summary>The first part that is a <typeparamref name="TPart"/>, in order, or none.</summary>
    public TPart? First<TPart>() where TPart : class
    {
        for (var i = 0; i < m_parts.Count; i++)
        {
            if (m_parts[i] is TPart match)
                return match;
        }
        return null;
    }

    /// <summary>A new list of the distinct parts that are <typeparamref name="TPart"/>, in order.</summary>
    public List<TPart> All<TPart>() where TPart : class
    {
        var matches = new List<TPart>();
        foreach (var part in m_parts)
        {
            if (part is TPart match && !matches.Contains(match))
                matches.Add(match);
        }
        return matches;
    }

    /// <summary>
    /// Runs the step on each part, in order. A part that throws is logged as "{part} failed in {step}: {error}" and
    /// the next one runs; the answer is whether every part ran through. Parts added meanwhile wait for the next run.
    /// </summary>
    public bool Run<TStep>(TStep step, Log log) where TStep : struct, IRegistryStep<T>
    {
        var allRan = true;
        var count = m_parts.Count;
        for (var i = 0; i < count && i < m_parts.Count; i++)
            allRan &= RunOn(m_parts[i], step, log);
        return allRan;
    }

    /// <summary>Runs a call on each part as <see cref="Run{TStep}"/> does; for steps that run once, not every frame.</summary>
    public bool Run(string step, Action<T> call, Log log) => Run(new CallStep(step, call), log);

    /// <summary>Runs the step on one part, logging a failure as <see cref="Run{TStep}"/> does; false when it threw.</summary>
    public bool RunOn<TStep>(T part, TStep step, Log log) where TStep : struct, IRegistryStep<T>
    {
        try
        {
            step.Run(part);
            return true;
        }
        catch (Exception e) when (e is not ContentException)
        {
            log.Error($"{m_describe(part)} failed in {step.Name}: {e}");
            return false;
        }
    }

    public bool RunOn(T part, string step, Action<T> call, Log log) => RunOn(part, new CallStep(step, call), log);

    static string DescribeByText(T part) => part.ToString() ?? part.GetType().Name;

    readonly struct CallStep(string name, Action<T> call) : IRegistryStep<T>
    {
        public string Name => name;

        public void Run(T part) => call(part);
    }
}
