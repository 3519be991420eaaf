using Korvath.Core;
using Stage;

namespace Korvath.Locale;

/// <summary>
/// A scene's text manager: when the scene starts it registers itself with the localisation system, gathers every
/// localised text under its root (inactive ones included) and fills them; it fills them again whenever the
/// language changes while its scene runs.
/// </summary>
public sealed class LocaleSceneManager : Behaviour, ISceneController, ILocaleListener
{
    [Authored] Node? m_root;
    LocalizationManager? m_localeManager;
    readonly List<ILocaleText> m_localeTexts = [];

    public void InitSceneController(ISceneStarter sceneStarter)
    {
    }

    /// <summary>Runs once when the scene starts, after every controller was initialised: registers, gathers and fills.</summary>
    public void StartSceneController(ISceneStarter sceneStarter)
    {
        m_localeManager = sceneStarter.Engine?.GetSystem<LocalizationManager>();
        if (m_localeManager == null)
        {
            Stage.Log.Error($"scene texts {Node.Path}: there is no localisation system; the texts keep their authored values");
            return;
        }
        m_localeManager.Listener = this;
        m_localeTexts.Clear();
        foreach (var text in (m_root ?? Node).GetBehavioursInDescendants<ILocaleText>(includeInactive: true))
        {
            if (!m_localeTexts.Contains(text))
                m_localeTexts.Add(text);
        }
        m_localeManager.Fill(m_localeTexts);
    }

    public void UpdateSceneController(float dt)
    {
    }

    public void OnChangeLanguage(string langId) => m_localeManager?.Fill(m_localeTexts);

    /// <summary>Shows or hides the language panel of the localisation system; the menu's language button calls it.</summary>
    public void Show(bool flag) => m_localeManager?.Show(flag);
}
