using System.Numerics;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>Squeezes a button a little while a finger holds it down, so a child sees the press land.</summary>
public sealed class TmblwkPtdPressScale : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float PressedScale = 0.92f;

    Vector3 m_restScale = Vector3.One;
    bool m_isPressed;

    public void OnPointerDown(PointerData data)
    {
        if (!m_isPressed)
            m_restScale = Rect.LocalScale;
        m_isPressed = true;
        Rect.LocalScale = new Vector3(m_restScale.X * PressedScale, m_restScale.Y * PressedScale, m_restScale.Z);
    }

    public void OnPointerUp(PointerData data)
    {
        if (!m_isPressed)
            return;
        m_isPressed = false;
        Rect.LocalScale = m_restScale;
    }
}
