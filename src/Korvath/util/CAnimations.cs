using Korvath.Chrono;
using Stage;

namespace Korvath.Generic;

/// <summary>Plays named flip-books on one image, one frame per fixed duration, looping.</summary>
public sealed class CAnimations
{
    readonly Dictionary<string, AnimData> m_anims = new(StringComparer.Ordinal);
    readonly Image m_image;
    AnimData? m_curAnim;
    int m_curIdx;
    Timer m_timer = null!;
    float m_duration;

    /// <summary>Enters each flip-book under its id; ids must be unique.</summary>
    public CAnimations(IEnumerable<AnimData> anims, Image image, float duration)
    {
        foreach (var anim in anims)
            Stage.Verify.That(m_anims.TryAdd(anim.Id, anim), $"flip-book id {anim.Id} is used twice");
        m_image = image;
        Duration = duration;
    }

    /// <summary>Seconds per frame; setting it rewinds to frame 0.</summary>
    public float Duration
    {
        get => m_duration;
        set
        {
            m_duration = value;
            m_timer = new Timer(value);
            m_curIdx = 0;
        }
    }

    /// <summary>Plays the flip-book from frame 0; an unknown id stops playing and keeps the frame index.</summary>
    public void SetAnim(string id)
    {
        if (!m_anims.TryGetValue(id, out var anim))
        {
            m_curAnim = null;
            return;
        }
        m_curAnim = anim;
        m_curIdx = 0;
    }

    /// <summary>Advances the frame once its time has run out (wrapping after the last) and shows it.</summary>
    public void Play(float dt)
    {
        if (m_curAnim == null || m_curAnim.Sprites.Length == 0)
            return;
        if (!m_timer.UpdateTimer(dt))
        {
            m_timer.Reset();
            m_curIdx = (m_curIdx + 1) % m_curAnim.Sprites.Length;
        }
        m_image.Sprite = m_curAnim.Sprites[m_curIdx];
        if (m_curAnim.MaxSize > 0)
            m_image.SetMaxSize(m_curAnim.MaxSize);
    }
}
