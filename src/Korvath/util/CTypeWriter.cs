using Korvath.Chrono;

namespace Korvath.Generic;

/// <summary>Reveals queued texts one character at a time onto one running text.</summary>
public sealed class CTypeWriter
{
    readonly Queue<string> m_texts = new();
    readonly Queue<char> m_curChars = new();
    Timer m_timer = null!;
    string m_curText = "";

    public CTypeWriter(float duration) => SetDuration(duration);

    /// <summary>Whether a text is queued or characters of the current one remain.</summary>
    public bool IsTyping => m_texts.Count > 0 || m_curChars.Count > 0;

    public void AddText(string text) => m_texts.Enqueue(text);

    /// <summary>Sets one character's time.</summary>
    public void SetDuration(float duration) => m_timer = new Timer(duration);

    /// <summary>
    /// Types at most one character a call and gives the text so far. Taking the next queued text types nothing;
    /// false, with an empty text, once nothing is left to type.
    /// </summary>
    public bool Write(float dt, out string txt)
    {
        if (m_curChars.Count == 0)
        {
            if (!m_texts.TryDequeue(out var next))
            {
                txt = "";
                return false;
            }
            foreach (var c in next)
                m_curChars.Enqueue(c);
            txt = m_curText;
            return true;
        }
        if (!m_timer.UpdateTimer(dt))
        {
            m_curText += m_curChars.Dequeue();
            m_timer.Reset();
        }
        txt = m_curText;
        return true;
    }

    public void Clear()
    {
        m_texts.Clear();
        m_curChars.Clear();
        m_curText = "";
    }
}
