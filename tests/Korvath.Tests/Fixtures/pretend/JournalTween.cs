using Korvath.Tween;
using Stage;

namespace Korvath.Tests.Fixtures.Pretend;

/// <summary>A tween that never ends and writes "id:tween" to the journal each time it is advanced while it plays.</summary>
public sealed class JournalTween : Behaviour, ITween
{
    public string Id = "";

    public string TweenId => Id;

    public bool IsPlaying { get; private set; }

    public int SetupCount { get; private set; }

    public void Setup() => SetupCount++;

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public void FastForward() => IsPlaying = false;

    public bool UpdateTween(float dt)
    {
        if (!IsPlaying)
            return false;
        Journal.Write($"{Id}:tween");
        return true;
    }
}
