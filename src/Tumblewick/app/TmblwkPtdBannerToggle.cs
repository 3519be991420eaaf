using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>Asks the app system to show or hide the ad banner when the scene starts and when one of its events arrives.</summary>
public sealed class TmblwkPtdBannerToggle : PtdComponentActive
{
    [Authored] BannerToggleEv[] m_toggleEvs = [];
    [Authored] bool m_shouldToggleOnInit;
    [Authored] bool m_flag;
    TmblwkPtdSystem? m_system;

    /// <summary>Runs once after every object of the scene was set up: finds the app system and, when asked, applies the start state.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_system = sceneStarter.Engine?.GetSystem<TmblwkPtdSystem>();
        if (m_shouldToggleOnInit)
            m_system?.ShowBanner(m_flag);
    }

    /// <summary>Runs for every event routed to the owner: while active, the first matching toggle event decides.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        foreach (var toggle in m_toggleEvs)
        {
            if (toggle == null || !toggle.Matches(ev, scope, ignoreScope: false))
                continue;
            m_system?.ShowBanner(toggle.m_flag);
            return true;
        }
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_toggleEvs);
}
