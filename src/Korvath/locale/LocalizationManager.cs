using System.Globalization;
using Korvath.Core;
using Stage;

namespace Korvath.Locale;

/// <summary>
/// The localisation system: loads one flat text table per configured language when the engine starts, holds the
/// current language and looks texts up by id, falling back to the default language. Assigning the language refills
/// the texts of the app-wide panels under the engine and tells the registered listener, the running scene's text
/// manager, which refills the scene's texts.
/// </summary>
public partial class LocalizationManager : Behaviour, ISystem
{
    [Authored] protected LocaleLangData[] m_languages = [];
    [Authored] protected string m_path = "locale";
    [Authored] protected string m_prefix = "locale_";
    protected readonly Dictionary<string, Dictionary<string, string>> m_localizedTexts = new(StringComparer.Ordinal);
    [Authored] protected string m_defaultLanguage = "en";
    protected string? m_lang;

    // The texts of the systems' own panels, which live under the engine rather than in a scene.
    readonly List<ILocaleText> m_appTexts = [];

    /// <summary>The one object told about language changes; cleared on every scene change.</summary>
    public ILocaleListener? Listener { get; set; }

    /// <summary>The current language id; unset until the app sets it. Setting it refills the app-wide texts, then tells the listener.</summary>
    public string? Lang
    {
        get => m_lang;
        set
        {
            m_lang = value;
            Fill(m_appTexts);
            Listener?.OnChangeLanguage(value ?? "");
        }
    }

    /// <summary>Whether texts show through the Arabic shaping step: the current language is "ar", in any case.</summary>
    public bool IsShaping => m_lang.IsEqual(nameof(LocaleCode.ar));

    /// <summary>Whether a table was loaded for the language id (exactly as the code is named).</summary>
    public bool HasLanguage(string? langId) => langId != null && m_localizedTexts.ContainsKey(langId);

    /// <summary>Runs once while the engine creates the systems: loads the table of every configured language, in order.</summary>
    public virtual void InitSystem() => LoadLanguages();

    /// <summary>Runs once after every system was initialised: gathers the app-wide texts under the engine, inactive ones included.</summary>
    public virtual void StartSystem(KorEngine gameEngine)
    {
        m_appTexts.Clear();
        gameEngine.Node.GetBehavioursInDescendants(m_appTexts, includeInactive: true);
    }

    public virtual void UpdateSystem(float dt)
    {
    }

    /// <summary>After every scene load, before the new scene starts: the old scene's manager no longer listens.</summary>
    public virtual void OnChangeScene(int index) => Listener = null;

    /// <summary>Shows or hides a language panel; this system has none.</summary>
    public virtual void Show(bool flag)
    {
    }

    /// <summary>
    /// The text of an id in the current language, else in the default language, else "??". With no language set, or
    /// no table for it, every id gives "??".
    /// </summary>
    public string GetLocalizedText(string? textId)
    {
        if (string.IsNullOrEmpty(textId) || m_lang == null || !m_localizedTexts.TryGetValue(m_lang, out var table))
            return LocaleConstant.NotFoundLocaleText;
        if (table.TryGetValue(textId, out var text))
            return text;
        if (m_localizedTexts.TryGetValue(m_defaultLanguage, out var fallback) && fallback.TryGetValue(textId, out text))
        {
            Stage.Log.WarningOnce($"locale:{m_lang}:{textId}", $"text {textId} is missing in language {m_lang}; the {m_defaultLanguage} text is shown");
            return text;
        }
        Stage.Log.WarningOnce($"locale:{textId}", $"text {textId} is missing in language {m_lang} and in {m_defaultLanguage}; {LocaleConstant.NotFoundLocaleText} is shown");
        return LocaleConstant.NotFoundLocaleText;
    }

    /// <summary>
    /// The text of a count in the current language, with "{0}" replaced by the number: the language's plural form of
    /// the id for the number (<see cref="PluralRules"/>), else the id's own text, which is the form "other". A
    /// language without the id falls back to the default language's form, as any text does, and "??" is shown when
    /// neither has it.
    /// </summary>
    public string GetCountText(string? textId, int count)
    {
        if (string.IsNullOrEmpty(textId) || m_lang == null || !m_localizedTexts.TryGetValue(m_lang, out var table))
            return LocaleConstant.NotFoundLocaleText;
        var text = CountForm(table, m_lang, textId, count);
        if (text == null)
        {
            text = GetLocalizedText(textId);
            if (text == LocaleConstant.NotFoundLocaleText)
                return text;
            text = CountForm(m_localizedTexts[m_defaultLanguage], m_defaultLanguage, textId, count) ?? text;
        }
        return text.Replace("{0}", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    static string? CountForm(Dictionary<string, string> table, string langId, string textId, int count)
    {
        var form = PluralRules.FormOf(langId, count);
        if (form != PluralForm.Other && table.TryGetValue(PluralRules.IdOf(textId, form), out var text))
            return text;
        return table.GetValueOrDefault(textId);
    }

    /// <summary>A text as it is drawn in the current language: shaped into joined Arabic forms in display order when the language is Arabic.</summary>
    public string ToShown(string text) => IsShaping ? ArabicShaper.Shape(text) : text;

    /// <summary>The text of an id as it is drawn: looked up, then shaped when the language is Arabic.</summary>
    public string GetShownText(string? textId) => ToShown(GetLocalizedText(textId));

    /// <summary>Gives every text its looked-up string, shaped when the language is Arabic.</summary>
    public void Fill(IReadOnlyList<ILocaleText> texts)
    {
        foreach (var text in texts)
            text.LocText = GetShownText(text.LocId);
    }
}
