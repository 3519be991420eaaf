using Korvath.Pretend;
using Stage;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>Writes each gift it is told about to the journal as "gift id".</summary>
public sealed class GiftJournal : Behaviour, IAchievementGiftObserver
{
    public void OnObtainedGift(string id) => Journal.Write($"gift {id}");
}
