using System.Numerics;
using Stage;

namespace Korvath.Pretend;

/// <summary>A touch area that takes the size of a reference picture, never smaller than the smallest tap area.</summary>
public sealed class ResizeableImage
{
    public Image? m_reference;
    public Image? m_target;

    /// <summary>Gives the target the reference's width and height, each at least the tap-area threshold; nothing unless both are set.</summary>
    public void Resize()
    {
        if (m_reference == null || m_target == null)
            return;
        m_target.Rect.SetSize(Vector2.Max(m_reference.Rect.Size, Constants.TapAreaThreshold));
    }
}
