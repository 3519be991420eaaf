using System.Globalization;
using Stage;

namespace Supermarket.Sample;

/// <summary>Counts the taps of the sample scene's button into a text.</summary>
public sealed class SampleCounter : Behaviour
{
    public Text? Label;

    public int Count { get; private set; }

    /// <summary>Bound to the button in content; adds to the count and shows it.</summary>
    public void Add(int amount)
    {
        Count += amount;
        if (Label != null)
            Label.Value = string.Create(CultureInfo.InvariantCulture, $"Taps: {Count}");
    }
}
