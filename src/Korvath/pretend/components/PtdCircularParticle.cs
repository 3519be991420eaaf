using System.Numerics;
using Stage;

namespace Korvath.Pretend;

/// <summary>One picture of a circular effect: it goes round the circle from its home angle at a steady speed.</summary>
public sealed class PtdCircularParticle : Behaviour
{
    LayoutRect m_uiRect = null!;
    Image m_image = null!;
    Vector2 m_originalPos;
    float m_angle;
    float m_radius;
    float m_speed;
    bool m_isAnimating;

    public Image Image => m_image;

    public bool IsAnimating => m_isAnimating;

    /// <summary>Runs once, when the controller makes the particle: its place on the circle is its home; it waits hidden there.</summary>
    public void InitParticle(LayoutRect area, float angle, float radius, float speed)
    {
        m_uiRect = Rect;
        m_image = Node.GetBehaviour<Image>()!;
        m_angle = angle;
        m_radius = radius;
        m_speed = speed;
        m_originalPos = GetPosByAngle();
        Node.SetActive(false);
        m_uiRect.SetPos(m_originalPos);
    }

    /// <summary>Runs every frame while its effect turns: a step round the circle.</summary>
    public void UpdateParticle(float dt)
    {
        m_angle += m_speed * dt;
        m_uiRect.SetPos(GetPosByAngle());
    }

    public void ResetParticle() => m_uiRect.SetPos(m_originalPos);

    /// <summary>Back home, shown at full alpha, turning.</summary>
    public void OnStart()
    {
        ResetParticle();
        m_isAnimating = true;
        Node.SetActive(true);
        m_image.SetAlpha(1);
    }

    public void OnStop()
    {
        m_isAnimating = false;
        Node.SetActive(false);
        m_image.SetAlpha(0);
    }

    public Vector2 GetPosByAngle() => new(MathF.Cos(m_angle) * m_radius, MathF.Sin(m_angle) * m_radius);
}
