using Korvath.Core;
using Stage;

namespace SaveNotice;

/// <summary>
/// A small card telling whoever watches that progress cannot be saved (a full disk, a read-only folder). It shows
/// for a few seconds when the first write of a spell of failures fails, again only after a write has succeeded
/// since; it never takes a press, so play goes on beneath it.
/// </summary>
public sealed class SaveFailedNotice : Behaviour, ISystem
{
    [Authored] Node? m_viewObj;
    [Authored] float m_showSeconds = 8;
    DataFolder? m_data;
    float m_secondsLeft;

    /// <summary>Whether the card is showing.</summary>
    public bool IsShown => m_viewObj?.ActiveSelf ?? false;

    public void InitSystem()
    {
    }

    /// <summary>
    /// Runs once after every system was initialised: listens for failing writes. The persisters wrote their defaults
    /// before any system started, so a folder failing already shows the card at once.
    /// </summary>
    public void StartSystem(KorEngine gameEngine)
    {
        m_data = Stage.Data;
        m_data.WritesFailing += Show;
        if (m_data.IsFailing)
            Show();
    }

    /// <summary>Every frame: counts down the card's time and hides it when that is up.</summary>
    public void UpdateSystem(float dt)
    {
        if (!IsShown)
            return;
        m_secondsLeft -= dt;
        if (m_secondsLeft <= 0)
            Hide();
    }

    public void OnChangeScene(int index)
    {
    }

    /// <summary>Shows the card for its time, from now; a card on a gone engine stops listening instead.</summary>
    public void Show()
    {
        if (!Node.IsLive)
        {
            if (m_data != null)
                m_data.WritesFailing -= Show;
            return;
        }
        m_secondsLeft = m_showSeconds;
        m_viewObj?.SetActive(true);
    }

    public void Hide() => m_viewObj?.SetActive(false);
}
