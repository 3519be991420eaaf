namespace Korvath.Pretend;

/// <summary>A tween to play, or to stop, by id.</summary>
public sealed class TweenableData
{
    public string m_tweenId = "";
    /// <summary>Stops the tween instead of playing it.</summary>
    public bool m_shouldStop;
}
