namespace Korvath.Locale;

/// <summary>A text the localisation fills: it names its text id and takes the text to show.</summary>
public interface ILocaleText
{
    string LocId { get; }

    string LocText { set; }
}
