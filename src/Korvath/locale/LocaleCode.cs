namespace Korvath.Locale;

/// <summary>
/// The languages the app can show. The member names are the language ids: they name the language files and are the
/// values of the current language, so they are written in lower case and never renamed.
/// </summary>
public enum LocaleCode
{
    en = 0,
    es = 1,
    it = 2,
    nl = 3,
    de = 4,
    ch = 5,
    jp = 6,
    fr = 7,
    ru = 8,
    pt = 9,
    sv = 10,
    ar = 11,
}
