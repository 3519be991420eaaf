using Korvath.Ads;
using Stage;

namespace Korvath.Tests.Ads.Probes;

/// <summary>An ad placement manager that writes each update to the journal as "label:update dt".</summary>
public sealed class JournalPlacement : Behaviour, IAdPlacementManager
{
    public string Label = "";

    public void UpdatePlacement(float dt) => Journal.Write($"{Label}:update {dt}");
}
