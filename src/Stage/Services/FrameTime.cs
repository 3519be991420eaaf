namespace Stage;

/// <summary>Frame time: the only clock the game reads.</summary>
public sealed class FrameTime
{
    /// <summary>The longest frame the game is told about, so a stall never makes things jump.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>This frame's time in seconds, capped at <see cref="MaxDelta"/>.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds of frame time since the start.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Frames begun since the start; the first frame is 1.</summary>
    public long Frame { get; private set; }

    internal void Advance(float rawDelta)
    {
        Delta = Math.Clamp(float.IsFinite(rawDelta) ? rawDelta : 0, 0, MaxDelta);
        Elapsed += Delta;
        Frame++;
    }
}
