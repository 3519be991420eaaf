/*
 * Forwards one button's pointer events to the panel's manager, which holds the lock and decides
 * whether a press rescales the rectangle or a click acts.
 */
using Stage;

namespace PrivacyPolicy;

/// <summary>A button of the consent panel: hands its own rectangle to the manager when pressed, released and clicked.</summary>
public sealed class PrivacyPolicyButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// When this is null, presses, releases and clicks do nothing.
    /// </summary>
    [Authored] PrivacyPolicyManager? m_manager;
    [Authored] PrivacyPolicyAction m_action;

    public void OnPointerDown(PointerData data) => m_manager?.OnButtonPressed(Rect);

    public void OnPointerUp(PointerData data) => m_manager?.OnButtonUnpressed(Rect);

    public void OnPointerClick(PointerData data)
    {
        switch (m_action)
        {
            case PrivacyPolicyAction.PrivacyPolicy:
                m_manager?.PPClick(Rect);
                break;
            case PrivacyPolicyAction.TermsOfService:
                m_manager?.TOSClick(Rect);
                break;
            // Accepting locks the panel before its fade-out starts, so a second click during the
            // fade is ignored.
            case PrivacyPolicyAction.Accept:
                m_manager?.AcceptClick(Rect);
                break;
        }
    }
}
