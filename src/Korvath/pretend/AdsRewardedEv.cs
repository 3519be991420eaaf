namespace Korvath.Pretend;

/// <summary>A pattern that asks for a rewarded ad, with the event sent once it is rewarded.</summary>
public sealed class AdsRewardedEv : BaseReceiverEv
{
    public BaseSenderEv m_onRewardedEv = new();
}
