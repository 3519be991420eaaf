using Stage;

namespace Korvath.Pretend;

/// <summary>A pattern that changes a drawing canvas's colour.</summary>
public sealed class CanvasColorEv : BaseReceiverEv
{
    public Color m_color;
}
