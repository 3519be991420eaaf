namespace Korvath.Tween;

/// <summary>A named tween that an owner plays and advances once a frame until it reports it has finished.</summary>
public interface ITween
{
    string TweenId { get; }

    bool IsPlaying { get; }

    /// <summary>Builds what the tween needs; runs when a chainer registers it, before any play.</summary>
    void Setup();

    void Play();

    /// <summary>Stops where it is, without a completion callback.</summary>
    void Stop();

    /// <summary>Jumps to the end and stops, without a completion callback.</summary>
    void FastForward();

    /// <summary>Advances by the frame time; true while still playing.</summary>
    bool UpdateTween(float dt);
}
