namespace Korvath.Tween;

/// <summary>How a tween record's value is read: as the end value, or as an amount added to the start.</summary>
public enum TweenType
{
    To = 0,
    By = 1,
}
