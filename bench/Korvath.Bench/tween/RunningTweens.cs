using Korvath.Tween;

namespace Korvath.Bench;

/// <summary>Tweens advanced together once a frame, as an owner advances the tweens it plays.</summary>
sealed class RunningTweens(int capacity)
{
    public const float FrameTime = 1f / 60f;

    readonly List<ITween> m_tweens = new(capacity);

    /// <summary>Plays the tween and keeps it.</summary>
    public void Play(ITween tween)
    {
        tween.Play();
        m_tweens.Add(tween);
    }

    /// <summary>Advances every tween one frame and counts those still playing.</summary>
    public int Frame()
    {
        var running = 0;
        for (var i = 0; i < m_tweens.Count; i++)
        {
            if (m_tweens[i].UpdateTween(FrameTime))
                running++;
        }
        return running;
    }
}
