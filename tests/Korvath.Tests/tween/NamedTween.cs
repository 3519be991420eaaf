using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Tween;

/// <summary>A tween behaviour with an id set from code, that ends on its first update.</summary>
public sealed class NamedTween : Behaviour, ITween
{
    public string Id = "named";

    public string TweenId => Id;

    public bool IsPlaying { get; private set; }

    public void Setup()
    {
    }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public void FastForward() => IsPlaying = false;

    public bool UpdateTween(float dt) => IsPlaying = false;
}
