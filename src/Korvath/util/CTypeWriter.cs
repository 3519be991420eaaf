using Korvath.Chrono;

namespace Korvath.Generic;

/// <summary>
/// Reveals queued texts one character at a time onto one running text. Every step of a text's running text is made
/// when the text is queued, so typing a character allocates nothing.
/// </summary>
public sealed class CTypeWriter
{
    readonly Queue<string[]> m_texts = new();
    Timer m_timer = null!;
    string[] m_steps = [];
    int m_typed;
    string m_curText = "";

    // The running text once everything queued so far is typed: the start of the next queued text's steps.
    string m_queuedEnd = "";

    public CTypeWriter(float duration) => SetDuration(duration);

    /// <summary>Whether a text is queued or characters of the current one remain.</summary>
    public bool IsTyping => m_texts.Count > 0 || m_typed < m_steps.Length;

    public void AddText(string text)
    {
        var steps = new string[text.Length];
        for (var i = 0; i < text.Length; i++)
            steps[i] = string.Concat(m_queuedEnd, text.AsSpan(0, i + 1));
        if (steps.Length > 0)
            m_queuedEnd = steps[^1];
        m_texts.Enqueue(steps);
    }

    /// <summary>Sets one character's time.</summary>
    public void SetDuration(float duration) => m_timer = new Timer(duration);

    /// <summary>
    /// Types at most one character a call and gives the text so far. Taking the next queued text types nothing;
    /// false, with an empty text, once nothing is left to type.
    /// </summary>
    public bool Write(float dt, out string txt)
    {
        if (m_typed == m_steps.Length)
        {
            if (!m_texts.TryDequeue(out var next))
            {
                txt = "";
                return false;
            }
            m_steps = next;
            m_typed = 0;
            txt = m_curText;
            return true;
        }
        if (!m_timer.UpdateTimer(dt))
        {
            m_curText = m_steps[m_typed++];
            m_timer.Reset();
        }
        txt = m_curText;
        return true;
    }

    public void Clear()
    {
        m_texts.Clear();
        m_steps = [];
        m_typed = 0;
        m_curText = "";
        m_queuedEnd = "";
    }
}
