using Korvath.Core;
using Korvath.Pretend;

namespace Tumblewick.Supermarket;

/// <summary>
/// An aisle opened from the store map: it asks for what is left of five groceries of this aisle, so a second visit
/// carries on where the first stopped, and it goes back to the map, or on to the checkout as soon as the trip's
/// fifteenth grocery is in the cart.
/// </summary>
public sealed class TSMIncrementalMode : TSMGroceryModeBase
{
    public TSMIncrementalMode() => m_maxItem = Constants.IncrementalMaxPerAisleItem;

    /// <summary>
    /// Runs once when the scene's objects are initialised, as every aisle does. An aisle whose cart share is already
    /// at its own limit has nothing left to ask for: it finishes at once and goes back.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_system != null && m_remainingItem == 0)
            SetNextScene();
    }

    /// <summary>Never less than none, so an aisle authored below the map's limit never asks for a negative count.</summary>
    protected override int GetInitialRemainingItem() =>
        Math.Max(0, m_maxItem - (m_system?.GetCurrentGroceriesTotal(m_aisleId) ?? 0));

    protected override string GetStartShopSoundId() => Constants.SfxVoiceShopFiveItems;

    protected override string GetNextSceneId()
    {
        if (TripCount() >= Constants.IncrementalMaxItem)
            return Constants.SceneCashier;
        return m_system?.SelectedIncrementalMap?.Id is { Length: > 0 } map ? map : Constants.SceneMap;
    }

    /// <summary>The trip's fifteenth grocery ends the aisle at once; when it is also the aisle's last, the count reaching zero ends it already.</summary>
    protected override void OnCarted()
    {
        if (m_remainingItem > 0 && TripCount() >= Constants.IncrementalMaxItem)
            SetNextScene();
    }

    int TripCount() => m_system?.GetIncrementalGroceriesCount() ?? 0;
}
