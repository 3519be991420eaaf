namespace Korvath.Pretend;

/// <summary>Where a generated area sits vertically inside its reference.</summary>
public enum AnchorType
{
    Center = 0,
    Top = 1,
    Bottom = 2,
}
