/*
 * Gives chainer tests a tween of exact length: after Play, UpdateTween returns true for the given
 * number of updates and false on the next, unless Stop or FastForward ends it earlier.
 */
using Korvath.Tween;

namespace Korvath.Tests.Tween;

/// <summary>A tween that plays for a number of updates and counts every call it gets.</summary>
sealed class CountingTween(string id, int updates = 1) : ITween
{
    int m_left;

    public string TweenId { get; } = id;

    public bool IsPlaying { get; private set; }

    public int Setups { get; private set; }

    public int Plays { get; private set; }

    public int Updates { get; private set; }

    public int FastForwards { get; private set; }

    public void Setup() => Setups++;

    public void Play()
    {
        Plays++;
        IsPlaying = true;
        m_left = updates;
    }

    public void Stop() => IsPlaying = false;

    public void FastForward()
    {
        FastForwards++;
        IsPlaying = false;
    }

    public bool UpdateTween(float dt)
    {
        // Counted before the check, so updates of an idle tween show up too.
        Updates++;
        if (!IsPlaying)
            return false;
        // Compared before the decrement: with updates 1, the first call sees 1 and returns true,
        // the second sees 0 and ends the play.
        if (m_left-- > 0)
            return true;
        IsPlaying = false;
        return false;
    }
}
