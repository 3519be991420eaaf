using Korvath.Core;
using Korvath.Serialization;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The engine's achievement system: keeps the achievements reached and the gifts they earn in the play-scene save
/// data, saves as soon as either grows, and tells the gift observers of the running scene about each new gift.
/// </summary>
public sealed class PtdAchievementSystem : Behaviour, IAchievementSystem
{
    [Authored] AchievementGiftData[] m_gifts = [];
    readonly List<IAchievementGiftObserver> m_observers = [];
    GamePersisters? m_persisters;
    PtdPersister? m_persister;

    public void InitSystem()
    {
    }

    /// <summary>Runs once after every system was initialised: takes the play-scene save data.</summary>
    public void StartSystem(KorEngine gameEngine)
    {
        m_persisters = gameEngine.GetSystem<GamePersisters>();
        m_persister = m_persisters?.GetPersister<PtdPersister>();
        if (m_persister == null)
            Stage.Log.Error("achievements: there is no play-scene persister; achievements are not kept");
    }

    public void UpdateSystem(float dt)
    {
    }

    /// <summary>Runs after every completed scene load: the observers of the scene left behind are let go.</summary>
    public void OnChangeScene(int index) => m_observers.RemoveAll(IsGone);

    public bool HasAchieved(string id) => m_persister?.Achievements.Contains(id) ?? false;

    /// <summary>Adds an achievement once; every gift it completes is obtained and announced, in authored order.</summary>
    public void AddAchievement(string id)
    {
        if (m_persister == null || id.Length == 0 || m_persister.Achievements.Contains(id))
            return;
        m_persister.Achievements.Add(id);
        var earned = new List<string>();
        foreach (var gift in m_gifts)
        {
            if (gift.m_giftId.Length > 0 && !m_persister.Gifts.Contains(gift.m_giftId) && Array.TrueForAll(gift.m_achievementIds, HasAchieved))
            {
                m_persister.Gifts.Add(gift.m_giftId);
                earned.Add(gift.m_giftId);
            }
        }
        m_persisters?.SaveAll();
        foreach (var giftId in earned)
            Announce(giftId);
    }

    public bool HasObtainedGift(string id) => m_persister?.Gifts.Contains(id) ?? false;

    public void AddGiftObserver(IAchievementGiftObserver observer)
    {
        if (!m_observers.Contains(observer))
            m_observers.Add(observer);
    }

    void Announce(string giftId)
    {
        m_observers.RemoveAll(IsGone);
        foreach (var observer in m_observers.ToArray())
            observer.OnObtainedGift(giftId);
    }

    // An observer on a node that left the scene would be told about gifts it can no longer show.
    static bool IsGone(IAchievementGiftObserver observer) => observer is Behaviour { Node: var node } && (node.IsDestroyed || node.IsDestroying);
}
