using Korvath.Core;

namespace Korvath.Pretend;

/// <summary>A system that keeps achievements and gifts; the achievement components find it by type.</summary>
public interface IAchievementSystem : ISystem
{
    void AddAchievement(string id);

    bool HasObtainedGift(string id);

    void AddGiftObserver(IAchievementGiftObserver observer);
}
