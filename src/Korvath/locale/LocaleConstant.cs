namespace Korvath.Locale;

/// <summary>The text shown for anything that cannot be found, and each language's name as the language picker shows it.</summary>
public static class LocaleConstant
{
    public const string NotFoundLocaleText = "??";

    /// <summary>The display names, stored exactly as the picker shows them (the Russian name carries a combining acute accent).</summary>
    public static readonly IReadOnlyDictionary<LocaleCode, string> LocaleStrings;

    static LocaleConstant()
    {
        LocaleStrings = new Dictionary<LocaleCode, string>
        {
            [LocaleCode.en] = "English",
            [LocaleCode.es] = "español",
            [LocaleCode.it] = "italiano",
            [LocaleCode.nl] = "Nederlands",
            [LocaleCode.de] = "Deutsche",
            [LocaleCode.ch] = "中文",
            [LocaleCode.jp] = "日本語",
            [LocaleCode.fr] = "français",
            [LocaleCode.ru] = "ру\u0301сский",
            [LocaleCode.pt] = "Portuguese",
            [LocaleCode.sv] = "Swedish",
            [LocaleCode.ar] = "عربى",
        };
    }
}
