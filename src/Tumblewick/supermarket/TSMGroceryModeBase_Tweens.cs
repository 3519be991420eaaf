using Korvath.Tween;

namespace Tumblewick.Supermarket;

public abstract partial class TSMGroceryModeBase
{
    const string m_tweenMoveId = "move";
    const string m_tweenIdled = "idle";
    const string m_tweenReset = "reset";
    const string m_tweenGet = "tw_get";

    // Made once, so that holding an arrow, which asks for the walk every frame, allocates nothing.
    static readonly string[] s_move = [m_tweenMoveId];
    static readonly string[] s_idle = [m_tweenIdled];
    static readonly string[] s_reset = [m_tweenReset];
    static readonly string[] s_get = [m_tweenGet];

    readonly OnCompleteCallback m_afterWalkReset;
    readonly OnCompleteCallback m_playIdle;
    readonly OnCompleteCallback m_afterGet;
    readonly OnCompleteCallback m_afterGetReset;

    protected TSMGroceryModeBase()
    {
        m_afterWalkReset = () => PlayTween(m_isMoving ? s_move : s_idle);
        m_playIdle = () => PlayTween(s_idle);
        m_afterGet = () => PlayTween(s_reset, m_afterGetReset);
        m_afterGetReset = () =>
        {
            m_isPicking = false;
            PlayTween(s_idle);
        };
    }

    /// <summary>Plays the owner's tweens of one id, then <paramref name="then"/>; a missing pose goes straight on.</summary>
    void PlayTween(string[] id, OnCompleteCallback? then = null) => Owner.Tweener.PlayThen(id, then);

    bool IsTweenPlaying(string id) => Owner.Tweener.IsTweenPlaying(id);

    void StopTween(string id) => Owner.Tweener.StopTween(id);
}
