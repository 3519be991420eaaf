namespace Korvath.Pretend;

/// <summary>Told when a gift has been obtained.</summary>
public interface IAchievementGiftObserver
{
    void OnObtainedGift(string id);
}
