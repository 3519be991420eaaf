using Stage;

namespace Korvath.Tween;

/// <summary>Plays the tweens of its node and the node's descendants on its own, starting with the authored ids.</summary>
public sealed class TweenChainer : Behaviour
{
    [Authored] TweenerType m_tweenerType;
    [Authored] string[] m_playOnStart = [];
    CTweenChainer? m_tweener;

    /// <summary>The chainer, built on the behaviour's first frame.</summary>
    public CTweenChainer? Tweener => m_tweener;

    /// <summary>Fast-forwards the running groups, then plays the authored ids as one group.</summary>
    public void Replay()
    {
        var tweener = Chainer;
        tweener.FastForward();
        tweener.PlayExistingTween(m_playOnStart, null);
    }

    public bool Play(string tweenId) => Chainer.PlayExistingTween([tweenId], null);

    public void Stop() => Chainer.Stop();

    public void FastForward() => Chainer.FastForward();

    /// <summary>Runs on the first frame, before the first per-frame update: registers the tweens of the node and below, then replays.</summary>
    protected override void OnFirstFrame()
    {
        m_tweener = new CTweenChainer(m_tweenerType);
        m_tweener.Add(Node, includeChildren: true);
        Replay();
    }

    /// <summary>Every frame: advances the chainer by the frame time.</summary>
    protected override void OnFrame(float dt) => m_tweener?.Update(dt);

    CTweenChainer Chainer => Verify.NotNull(m_tweener, $"tween chainer on {Node.Path} is used before its first frame");
}
