namespace Korvath.Pretend;

/// <summary>Sent when a puzzle is solved.</summary>
public sealed class PuzzleableEv : BaseSenderEv
{
    public PuzzleableEv()
    {
    }

    /// <summary>A copy of the template's two ids.</summary>
    public PuzzleableEv(BaseSenderEv template)
        : base(template)
    {
    }
}
