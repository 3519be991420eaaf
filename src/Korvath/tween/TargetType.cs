namespace Korvath.Tween;

/// <summary>Which element of a node a tween writes to; the values are stored in content.</summary>
public enum TargetType
{
    Image = 0,
    AlphaGroup = 1,
    UiRect = 2,
    Text = 3,
}
