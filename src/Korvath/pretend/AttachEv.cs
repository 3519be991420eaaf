using Stage;

namespace Korvath.Pretend;

/// <summary>A pattern that attaches an object under a parent's area, with the event sent once it is attached.</summary>
public sealed class AttachEv : BaseReceiverEv
{
    public PtdObject? m_parent;
    public LayoutRect? m_parentArea;
    public BaseSenderEv m_onAttachedEv = new();
}
