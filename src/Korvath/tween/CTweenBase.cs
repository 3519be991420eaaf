using Stage;

namespace Korvath.Tween;

/// <summary>
/// A tween of one element with a loop setting and a completion callback; subclasses build their segments from
/// data records in <see cref="Play"/>, the only operation they override.
/// </summary>
public abstract class CTweenBase<T> : ITween where T : ITweenTargetData, new()
{
    // Inline, not a separate object: a frame reads the tween's state where it reads the tween.
    private protected TweenCore m_tween;
    protected LoopData m_loop;
    OnCompleteCallback? m_callback;

    protected CTweenBase(string id, TargetType type, Node node)
        : this(id, type, node, new LoopData(0))
    {
    }

    protected CTweenBase(string id, TargetType type, Node node, LoopData loop)
    {
        m_tween = TweenCore.Over<T>(type, node, id);
        m_loop = loop;
    }

    public string TweenId => m_tween.Id;

    public bool IsPlaying => m_tween.IsPlaying;

    public void Setup()
    {
    }

    public virtual void Play()
    {
    }

    public void Stop() => m_tween.Stop();

    /// <summary>Plays one segment per record, each from where the one before ends; a relative record adds its value to that start.</summary>
    protected void PlaySegments<TRecord>(TRecord[] records) where TRecord : IVectorSegment
    {
        if (!m_tween.HasTarget || records.Length == 0)
            return;
        var start = m_tween.ReadValue(out var lanes);
        var segments = m_tween.Reserve(records.Length);
        for (var i = 0; i < records.Length; i++)
        {
            var tween = records[i].Tween;
            var end = tween.m_tweenType == TweenType.By ? records[i].Value + start : records[i].Value;
            segments[i] = new TweenSegment(start, end, tween);
            start = end;
        }
        m_tween.Start(records.Length, lanes, m_loop);
    }

    public void FastForward() => m_tween.FastForward();

    /// <summary>
    /// Advances the tween; once it is not playing, runs the completion callback and returns false. The callback
    /// runs on every such call, so owners stop updating a tween after its first false.
    /// </summary>
    public bool UpdateTween(float dt)
    {
        if (m_tween.UpdateTween(dt))
            return true;
        m_callback?.Invoke();
        return false;
    }

    public CTweenBase<T> SetLoop(LoopData data)
    {
        m_loop = data;
        return this;
    }

    public CTweenBase<T> SetLoop(int count, Loop loop) => SetLoop(new LoopData(count, loop));

    public CTweenBase<T> SetCompleteCallback(OnCompleteCallback callback)
    {
        m_callback = callback;
        return this;
    }

    /// <summary>Plays the tween and returns it.</summary>
    public CTweenBase<T> Start()
    {
        Play();
        return this;
    }
}
