using Stage;

namespace Korvath.Ads;

/// <summary>
/// The base of a rewarded-advert placement: an ad network's manager derives from it and answers a request with
/// <see cref="IRewardAdListener.OnRewarded"/> once the advert was watched, or never, when none could be shown.
/// </summary>
public abstract class AdRewardManager : Behaviour, IAdPlacementManager
{
    /// <summary>Asks for a rewarded advert on behalf of <paramref name="listener"/>.</summary>
    public abstract void Show(IRewardAdListener listener);

    /// <summary>Runs every frame, in the order the ad system found the managers.</summary>
    public virtual void UpdatePlacement(float dt)
    {
    }
}
