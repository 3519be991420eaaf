namespace Korvath.Ads;

/// <summary>The manager of one ad placement (a network's interstitial, rewarded, app-open or banner), held by the ad system.</summary>
public interface IAdPlacementManager
{
    /// <summary>Runs every frame, in the order the ad system found the managers, with the frame time in seconds.</summary>
    void UpdatePlacement(float dt);
}
