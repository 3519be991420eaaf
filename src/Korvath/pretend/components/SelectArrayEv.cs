using Stage;

namespace Korvath.Pretend;

/// <summary>A list of keys with one of them selected, stepped through by events; the arrangement components own these.</summary>
public sealed class SelectArrayEv
{
    public SelectableEv[] m_selectEvs = [];
    public string[] m_ids = [];
    [Authored] int m_idx;

    /// <summary>
    /// Whether one of the step patterns matches the event (the scope ignored when asked); the first that does moves
    /// the selection by its step, kept within the keys. Without keys there is nothing to move to and the index stays.
    /// </summary>
    public bool Matches(BaseSenderEv ev, EventScope scope, bool ignoreScope)
    {
        foreach (var select in m_selectEvs)
        {
            if (!select.Matches(ev, scope, ignoreScope))
                continue;
            if (m_ids.Length > 0)
                m_idx = Math.Clamp(m_idx + select.m_delta, 0, m_ids.Length - 1);
            return true;
        }
        return false;
    }

    /// <summary>The selected key, or the empty string when the index names none (no keys at all).</summary>
    public string GetSelected() => m_idx >= 0 && m_idx < m_ids.Length ? m_ids[m_idx] : "";

    /// <summary>Selects the key equal to <paramref name="key"/> (exactly, and never an empty one); the last equal key wins, and no equal key changes nothing.</summary>
    public void SetSelected(string key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        for (var i = 0; i < m_ids.Length; i++)
        {
            if (string.Equals(m_ids[i], key, StringComparison.Ordinal))
                m_idx = i;
        }
    }
}
