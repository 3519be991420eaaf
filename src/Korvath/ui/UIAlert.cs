using Stage;

namespace Korvath.UI;

/// <summary>
/// A yes/no message box. <see cref="Show"/> clears it, so callers show it first and then set its texts and
/// callbacks; each button runs its callback once and hides the box.
/// </summary>
public sealed class UIAlert : Behaviour
{
    [Authored] Text? m_title;
    [Authored] Text? m_desc;
    [Authored] Node? m_buttonYes;
    [Authored] Node? m_buttonNo;
    Action? m_callbackYes;
    Action? m_callbackNo;

    public bool IsShown => Node.ActiveSelf;

    /// <summary>Clears the box, then shows or hides it.</summary>
    public UIAlert Show(bool flag)
    {
        Clear();
        Node.SetActive(flag);
        return this;
    }

    public UIAlert SetTitle(string txt)
    {
        if (m_title != null)
            m_title.Value = txt;
        return this;
    }

    public UIAlert SetDescription(string txt)
    {
        if (m_desc != null)
            m_desc.Value = txt;
        return this;
    }

    /// <summary>Shows the yes button and remembers what it runs.</summary>
    public UIAlert BindYes(Action callback)
    {
        m_buttonYes?.SetActive(true);
        m_callbackYes = callback;
        return this;
    }

    /// <summary>Shows the no button and remembers what it runs.</summary>
    public UIAlert BindNo(Action callback)
    {
        m_buttonNo?.SetActive(true);
        m_callbackNo = callback;
        return this;
    }

    /// <summary>Empties both texts, forgets both callbacks and hides both buttons.</summary>
    public void Clear()
    {
        SetTitle("");
        SetDescription("");
        m_callbackYes = null;
        m_callbackNo = null;
        m_buttonYes?.SetActive(false);
        m_buttonNo?.SetActive(false);
    }

    /// <summary>Called by the owner once, when it sets up: the box starts hidden.</summary>
    public void InitAlert() => Show(false);

    /// <summary>Bound to the yes button: hides the box, then runs its callback once.</summary>
    public void OnYes() => Answer(m_callbackYes);

    /// <summary>Bound to the no button: hides the box, then runs its callback once.</summary>
    public void OnNo() => Answer(m_callbackNo);

    // Hiding first, so a callback that asks a new question shows it instead of having it closed after it.
    void Answer(Action? callback)
    {
        Show(false);
        callback?.Invoke();
    }
}
