/*
 * Follows a rewarded advert from the watch event to the reward event. PtdAdsRewarded hears a watch
 * event, asks the ad system's placement to show an advert, and sends the matching reward event
 * once the placement answers; RewardPlacement answers when the test calls Watched. Two recorders
 * on the same object turn the reward events into temporary play data, which the tests compare as
 * one string.
 */
using Korvath.Ads;

namespace Tumblewick.Tests.Pretend;

public sealed class PtdAdsRewardedTests : IDisposable
{
    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>
    /// A reward object with two rewards ("hat" on "watchHat", "cap" on "watchCap"), and a recorder that counts each
    /// reward and remembers the latest; with <paramref name="placement"/> the ad system has a rewarded placement.
    /// </summary>
    void StartRewards(bool placement)
    {
        // The ads template names RewardPlacement by type, so the engine must know the test
        // assembly before StartPlay builds its systems.
        m_app.Assemblies.Add(typeof(RewardPlacement).Assembly);
        if (placement)
            m_app.Write("templates/systems/ads.json", """{ "name": "Ads", "components": [ { "type": "AdSystem" } ], "children": [ { "name": "Reward", "components": [ { "type": "RewardPlacement" } ] } ] }""");
        m_app.StartPlay("""
            { "name": "Wardrobe", "components": [ { "type": "PtdObject" },
                { "type": "PtdAdsRewarded", "m_shouldWatchEvs": [
                    { "m_type": "Global", "m_eventId": "watchHat", "m_senderId": "child", "m_onRewardedEv": { "m_senderId": "ads", "m_eventId": "hat" } },
                    { "m_type": "Global", "m_eventId": "watchCap", "m_senderId": "child", "m_onRewardedEv": { "m_senderId": "ads", "m_eventId": "cap" } } ] },
                { "type": "PtdRecordNumber", "m_recordEvs": [ { "m_type": "Internal", "m_eventId": "hat", "m_recordIds": ["hat"], "m_isTemporary": true },
                                                              { "m_type": "Internal", "m_eventId": "cap", "m_recordIds": ["cap"], "m_isTemporary": true } ] },
                { "type": "PtdRecordString", "m_recordEvs": [ { "m_type": "Internal", "m_eventId": "", "m_compareEvType": "NotEqual", "m_recordIds": ["latest"], "m_isTemporary": true } ] } ] },
            { "name": "Child", "components": [ { "type": "PtdObject" } ] }
            """);
    }

    string Rewards => m_app.PtdData.GetTemp().ToString();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_adverts_every_reward_is_sent_when_the_scene_starts_in_authored_order(bool placement)
    {
        StartRewards(placement);

        // The order shows the sequence of events: the hat reward adds "hat" and "latest", then the
        // cap reward adds "cap" and overwrites "latest" in place.
        Assert.Equal("temporary: hat=1, latest=cap, cap=1", Rewards);
    }

    [Fact]
    public void A_watch_request_without_a_placement_sends_nothing_more()
    {
        StartRewards(placement: false);

        m_app.Send("Child", "watchCap");

        // The same string as right after the start, so the request neither counted a reward nor
        // changed the latest one.
        Assert.Equal("temporary: hat=1, latest=cap, cap=1", Rewards);
    }

    [Fact]
    public void A_watch_request_goes_to_the_placement_and_its_reward_arrives_only_once_the_advert_was_watched()
    {
        StartRewards(placement: true);
        var ads = m_app.Engine.GetSystem<AdSystem>()!.GetPlacement<RewardPlacement>()!;

        m_app.Send("Child", "watchHat");
        // Taken before Watched, so that it shows the state while the advert is still pending.
        var asked = (ads.Requests, Rewards);
        ads.Watched();

        // One request in all means the rewards sent at the start did not go through the placement.
        Assert.Equal((1, "temporary: hat=1, latest=cap, cap=1"), asked);
        Assert.Equal("temporary: hat=2, latest=hat, cap=1", Rewards);
    }
}
