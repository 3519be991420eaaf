using System.Numerics;
using Korvath.Generic;
using Stage;

namespace Korvath.UI;

/// <summary>A node that trails another at an offset: while it is more than a unit away it glides towards it over 0.08 s.</summary>
public sealed class UIParallax : Behaviour
{
    const float GlideTime = 0.08f;

    [Authored] LayoutRect? m_reference;
    [Authored] Vector2 m_offset;
    LayoutRect? m_uiRect;
    CLerp? m_lerper;

    // One glide, restarted rather than remade, because a moving reference restarts it every frame.
    readonly CLerp m_glide = new(Vector2.Zero, Vector2.Zero, GlideTime);

    /// <summary>On its first frame, before its first update: takes its own rectangle.</summary>
    protected override void OnFirstFrame()
    {
        m_uiRect = Rect;
        if (m_reference == null)
            Stage.Log.Warning($"follower {Node.Path} has no reference to follow; it stays where it is");
    }

    /// <summary>Every frame: a new glide while the gap is over a unit, then a step of the running glide.</summary>
    protected override void OnFrame(float dt)
    {
        if (m_uiRect == null || m_reference == null)
            return;
        var target = m_reference.AnchoredPosition + m_offset;
        if (Vector2.Distance(m_uiRect.AnchoredPosition, target) > 1)
        {
            m_glide.Restart(m_uiRect.AnchoredPosition, target);
            m_lerper = m_glide;
        }
        if (m_lerper == null)
            return;
        if (m_lerper.IsLerping(dt, out var current))
            m_uiRect.AnchoredPosition = current;
        else
            m_lerper = null;
    }
}
