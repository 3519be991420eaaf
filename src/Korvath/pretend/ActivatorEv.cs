namespace Korvath.Pretend;

/// <summary>A pattern that switches a component on or off when it matches.</summary>
public class ActivatorEv : BaseReceiverEv
{
    /// <summary>The component's new active state.</summary>
    public bool m_flag;
}
