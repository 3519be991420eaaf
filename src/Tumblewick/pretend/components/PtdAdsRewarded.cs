using Korvath.Ads;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>
/// Sends the events a watched rewarded advert earns. This app shows no adverts, so when the game starts it sends
/// every reward at once, in authored order; that holds whether or not a reward placement exists. A request on an
/// event goes to the reward placement, when there is one, and its reward arrives only if the advert is watched.
/// </summary>
public sealed class PtdAdsRewarded : PtdComponentActive, IRewardAdListener
{
    [Authored] AdsRewardedEv[] m_shouldWatchEvs = [];
    AdRewardManager? m_rewardManager;
    TmblwkPtdSystem? m_system;
    BaseSenderEv? m_onRewardedEv;

    /// <summary>Runs once after every object of the scene has been set up: takes the reward placement and the app system.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_rewardManager = sceneStarter.Engine?.GetSystem<AdSystem>()?.GetPlacement<AdRewardManager>();
        m_system = sceneStarter.Engine?.GetSystem<TmblwkPtdSystem>();
    }

    /// <summary>Runs once after every object of the scene has loaded its saved state: without adverts every reward is sent.</summary>
    public override void OnStartGame()
    {
        base.OnStartGame();
        if (m_system?.ShouldShowAds() == true)
            return;
        foreach (var entry in m_shouldWatchEvs)
            BroadcastEvent(entry.m_onRewardedEv);
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first matching entry asks for an advert and waits for its reward.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_shouldWatchEvs, ev, scope) is not { } entry)
            return false;
        m_rewardManager?.Show(this);
        m_onRewardedEv = entry.m_onRewardedEv;
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_shouldWatchEvs);

    /// <summary>Told by the reward placement once the advert was watched: sends the reward of the latest request.</summary>
    public void OnRewarded()
    {
        if (m_onRewardedEv != null)
            BroadcastEvent(m_onRewardedEv);
    }
}
