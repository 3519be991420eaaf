namespace Korvath.Ads;

/// <summary>Told when a rewarded advert it asked for has been watched to its end.</summary>
public interface IRewardAdListener
{
    /// <summary>Runs once per watched advert, on the main thread, after the advert has closed.</summary>
    void OnRewarded();
}
