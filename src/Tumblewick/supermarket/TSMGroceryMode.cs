using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A single aisle: five groceries (unless authored otherwise), the five-items voice, a figure that appears when the
/// aisle is done, and then the scanner or the cashier checkout.
/// </summary>
public class TSMGroceryMode : TSMGroceryModeBase
{
    /// <summary>A figure shown, with all its tweens playing, when the last grocery is carted; may be absent.</summary>
    [Authored] protected PtdObject? m_ladyGoodJob;

    [Authored] protected PostGroceryMode m_postGroceryMode;

    protected override int GetInitialRemainingItem() => m_maxItem;

    protected override string GetStartShopSoundId() => Constants.SfxVoiceShopFiveItems;

    protected override string GetNextSceneId() =>
        m_postGroceryMode == PostGroceryMode.Cashier ? Constants.SceneCashier : Constants.SceneScanner;

    protected override void OnCarted()
    {
        if (m_remainingItem != 0 || m_ladyGoodJob == null)
            return;
        m_ladyGoodJob.Node.SetActive(true);
        m_ladyGoodJob.Tweener.PlayExistingAll(null);
    }
}
