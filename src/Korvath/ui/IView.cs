using Korvath.Tween;

namespace Korvath.UI;

/// <summary>A node shown and hidden as a unit, with the tweens its transitions are chosen from.</summary>
public interface IView
{
    ViewData ViewData { get; }

    IReadOnlyCollection<ITween> Tweens { get; }

    bool Visible { get; set; }
}
