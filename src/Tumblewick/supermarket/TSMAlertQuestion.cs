using Korvath.Audio;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// Asks the child a yes/no question in a message box when its event arrives, its title and question read from the
/// language files in the current language, and tells the scene the answer as an event, so scene objects react to
/// it without code. Each answer plays the button sound.
/// </summary>
public sealed class TSMAlertQuestion : PtdComponentActive
{
    [Authored] UIAlert? m_alert;
    [Authored] BaseReceiverEv[] m_onAskEvs = [];
    [Authored] string m_titleId = "";
    [Authored] string m_descId = "";
    [Authored] BaseSenderEv m_onYesEv = new();
    [Authored] BaseSenderEv m_onNoEv = new();
    [Authored] string m_buttonSfx = Constants.SfxButton;
    LocalizationManager? m_locale;
    SfxManager? m_sfxManager;
    Action? m_answerYes;
    Action? m_answerNo;

    /// <summary>Whether the question is on show.</summary>
    public bool IsAsking => m_alert?.IsShown ?? false;

    /// <summary>
    /// Runs once after every object of the scene has been set up: takes the localisation and the sound manager and
    /// hides the box. Without a box the question is never asked, which is logged.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_locale = sceneStarter.Engine?.GetSystem<LocalizationManager>();
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_answerYes = () => Answer(m_onYesEv);
        m_answerNo = () => Answer(m_onNoEv);
        if (m_alert == null)
            Stage.Log.Error($"question {Node.Path} of ptd object {Owner.ObjectId} has no message box; it asks nothing");
        m_alert?.InitAlert();
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first ask event that matches shows the question.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_onAskEvs, ev, scope) == null)
            return false;
        Ask();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onAskEvs);

    /// <summary>Shows the box with the title and the question in the current language and both answers bound.</summary>
    public void Ask()
    {
        if (m_alert == null)
            return;
        // The box clears itself as it shows, so its texts and answers go in after.
        m_alert.Show(true)
            .SetTitle(m_locale?.GetShownText(m_titleId) ?? m_titleId)
            .SetDescription(m_locale?.GetShownText(m_descId) ?? m_descId)
            .BindYes(m_answerYes!)
            .BindNo(m_answerNo!);
    }

    void Answer(BaseSenderEv ev)
    {
        m_sfxManager?.PlaySound(m_buttonSfx);
        BroadcastEvent(ev);
    }
}
