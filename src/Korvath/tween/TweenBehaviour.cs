using Stage;

namespace Korvath.Tween;

/// <summary>
/// A named tween authored on a node: an id, a target kind, its records and a loop. A chainer collects it and
/// calls <see cref="Setup"/>, which builds the inner tween; it must not be played before that.
/// </summary>
public abstract class TweenBehaviour<TTween> : Behaviour, ITween where TTween : class, ITween
{
    [Authored] protected TweenCommonData m_tweenData = new();
    [Authored] protected TargetType m_type;
    [Authored] protected LoopData m_loopData;
    protected TTween? m_tween;

    public string TweenId => m_tweenData.m_id;

    public bool IsPlaying => m_tween?.IsPlaying ?? false;

    /// <summary>Builds a fresh inner tween over the animated node, replacing any earlier one.</summary>
    public void Setup() => m_tween = Build(m_tweenData.GetTweenObject(Node));

    public void Play() => Inner.Play();

    public void Stop() => Inner.Stop();

    public void FastForward() => Inner.FastForward();

    public bool UpdateTween(float dt) => Inner.UpdateTween(dt);

    /// <summary>The inner tween for <paramref name="target"/>, from the authored records.</summary>
    protected abstract TTween Build(Node target);

    // A constant message: this runs every frame, and a built one would allocate.
    TTween Inner => Verify.NotNull(m_tween, "a tween behaviour must be set up (a chainer adding it does that) before it is used");
}
