namespace Korvath.Pretend;

/// <summary>A piece of a puzzle that says whether it is in its solved state.</summary>
public interface IPuzzleSolveCondition
{
    bool HasSolved { get; }
}
