using Korvath.Pretend;

namespace Tumblewick.Pretend;

/// <summary>An event that shows (true) or hides (false) the ad banner when it matches.</summary>
public sealed class BannerToggleEv : BaseReceiverEv
{
    public bool m_flag;
}
