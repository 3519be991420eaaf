namespace Korvath.Locale;

/// <summary>One language the localisation system loads, as authored on its node.</summary>
public sealed class LocaleLangData
{
    public LocaleCode m_code;
}
