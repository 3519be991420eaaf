namespace Korvath.Pretend;

/// <summary>A pattern that completes an achievement task.</summary>
public sealed class AchievementTaskEv : BaseReceiverEv
{
    public string m_id = "";
}
