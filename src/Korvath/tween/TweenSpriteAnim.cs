using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>
/// Plays a sequence of sprites on an image, one segment of the tween core per clip, and optionally places the
/// image per clip. After the last pass the last shown clip stays.
/// </summary>
public sealed class TweenSpriteAnim : Behaviour, ITween, ITweenTarget<TweenAnimData>
{
    [Authored] TweenCommonData m_tweenData = new();
    [Authored] SpriteAnimData[] m_clips = [];
    [Authored] Vector2[] m_clipPositions = [];
    [Authored] LoopData m_loopData;
    CTween<TweenAnimData>? m_tween;
    Image? m_image;

    // Each clip's timing, made on the first play: later plays reuse it and allocate nothing.
    TweenData[]? m_clipTimes;

    public string TweenId => m_tweenData.m_id;

    public bool IsPlaying => m_tween?.IsPlaying ?? false;

    /// <summary>Takes the image of the animated node and builds the inner tween with this behaviour as its target.</summary>
    public void Setup()
    {
        var target = m_tweenData.GetTweenObject(Node);
        m_image = target.GetBehaviour<Image>();
        if (m_image == null)
            Node.Host?.Log.Error($"tween {TweenId} on {Node.Path}: {target.Path} has no Image for a sprite sequence; it will not show");
        m_tween = new CTween<TweenAnimData>(this, m_tweenData.m_id);
        m_clipTimes = null;
    }

    /// <summary>Plays one linear segment per clip, from 0 to 1 over the clip's duration, with the authored loop.</summary>
    public void Play()
    {
        var tween = Inner;
        if (m_clips.Length == 0)
            return;
        m_clipTimes ??= [.. m_clips.Select(static clip => new TweenData(new TimeData(clip.m_duration, 0)))];
        var segments = tween.Core.Reserve(m_clips.Length);
        for (var i = 0; i < m_clips.Length; i++)
            segments[i] = new TweenSegment(Vector4.Zero, Vector4.UnitX, m_clipTimes[i]);
        tween.Core.Start(m_clips.Length, 1, m_loopData);
    }

    public void Replay()
    {
        Stop();
        Play();
    }

    public void Stop() => Inner.Stop();

    public void FastForward() => Inner.FastForward();

    public bool UpdateTween(float dt) => Inner.UpdateTween(dt);

    public TweenAnimData GetTargetData(TweenAnimData data)
    {
        data.Read(Vector4.Zero, 1);
        return data;
    }

    /// <summary>Shows the clip of the segment being played, sized and placed as the clip says.</summary>
    public void SetTargetData(TweenAnimData data)
    {
        if (m_image == null || data.CurIdx >= m_clips.Length)
            return;
        var clip = m_clips[data.CurIdx];
        m_image.Sprite = clip.m_sprite;
        if (clip.m_maxSize > 0)
            m_image.SetMaxSize(clip.m_maxSize);
        if (data.CurIdx < m_clipPositions.Length)
            m_image.Rect.AnchoredPosition = m_clipPositions[data.CurIdx];
    }

    CTween<TweenAnimData> Inner => Verify.NotNull(m_tween, "a tween behaviour must be set up (a chainer adding it does that) before it is used");
}
