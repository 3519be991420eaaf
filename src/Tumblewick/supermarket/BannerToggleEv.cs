using Korvath.Pretend;

namespace Tumblewick.Supermarket;

/// <summary>A receiver that carries whether a banner is shown; no game behaviour listens for it.</summary>
public sealed class BannerToggleEv : BaseReceiverEv
{
    public bool m_flag;
}
