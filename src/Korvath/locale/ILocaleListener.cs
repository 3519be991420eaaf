namespace Korvath.Locale;

/// <summary>The one object told when the language changes, normally the running scene's text manager.</summary>
public interface ILocaleListener
{
    void OnChangeLanguage(string langId);
}
