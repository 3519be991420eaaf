namespace Korvath.Pretend;

/// <summary>Whether a press is held or released.</summary>
public enum PressType
{
    Hold = 0,
    Release = 1,
}
