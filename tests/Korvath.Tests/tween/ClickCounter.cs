using Stage;

namespace Korvath.Tests.Tween;

/// <summary>Counts the clicks its node receives.</summary>
public sealed class ClickCounter : Behaviour, IPointerClickHandler
{
    public int Clicks { get; private set; }

    public void OnPointerClick(PointerData data) => Clicks++;
}
