using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Shows its object once a gift of the achievement system has been obtained, and sends its unlocked event then and
/// at every later game start. Without an achievement system no gift is ever obtained, so the object stays hidden.
/// </summary>
public sealed class PtdAchievable : PtdComponentActive, IAchievementGiftObserver
{
    [Authored] BaseSenderEv m_onUnlockedEv = new();
    [Authored] string m_giftId = "";
    IAchievementSystem? m_system;
    bool m_isUnlocked;

    public bool IsUnlocked => m_isUnlocked;

    /// <summary>Runs once after every object of the scene has been set up: listens for gifts and shows the object only when its gift is already obtained.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_system = sceneStarter.Engine?.GetSystem<IAchievementSystem>();
        if (m_system == null)
            Stage.Log.Warning($"achievable {Node.Path} of ptd object {Owner.ObjectId}: there is no achievement system; the object stays hidden");
        m_system?.AddGiftObserver(this);
        m_isUnlocked = m_system?.HasObtainedGift(m_giftId) ?? false;
        Owner.Node.SetActive(m_isUnlocked);
    }

    /// <summary>Runs once after every object of the scene has loaded its saved state: an unlocked object sends its unlocked event.</summary>
    public override void OnStartGame()
    {
        base.OnStartGame();
        if (m_isUnlocked)
            BroadcastEvent(m_onUnlockedEv);
    }

    /// <summary>Told by the achievement system when a gift is obtained: its own gift shows the object and sends the unlocked event.</summary>
    public void OnObtainedGift(string id)
    {
        if (m_giftId.Length == 0 || !string.Equals(id, m_giftId, StringComparison.Ordinal))
            return;
        m_isUnlocked = true;
        Owner.Node.SetActive(true);
        BroadcastEvent(m_onUnlockedEv);
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
