using Korvath.Ads;

namespace Tumblewick.Tests.Pretend;

/// <summary>A rewarded placement that keeps the requests and answers them when the test says the advert was watched.</summary>
public sealed class RewardPlacement : AdRewardManager
{
    readonly List<IRewardAdListener> m_requests = [];

    public int Requests => m_requests.Count;

    public override void Show(IRewardAdListener listener) => m_requests.Add(listener);

    public void Watched()
    {
        foreach (var listener in m_requests)
            listener.OnRewarded();
        m_requests.Clear();
    }
}
