namespace Korvath.Pretend;

/// <summary>A drag event that says which phase of the drag it reports.</summary>
public sealed class DragSenderEv : BaseSenderEv
{
    public DragType m_type;

    public DragSenderEv()
    {
    }

    /// <summary>A copy of the template's two ids, with the phase.</summary>
    public DragSenderEv(BaseSenderEv template, DragType type)
        : base(template)
    {
        m_type = type;
    }
}
