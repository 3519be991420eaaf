using System.Collections.Frozen;

namespace Korvath.Locale;

/// <summary>
/// Which plural form each language uses for a whole count, after the common cardinal rules: English, Dutch, German
/// and Swedish tell one from the rest; Spanish and Italian also give round millions their own form, as do French and
/// Portuguese, which count zero with one; Chinese and Japanese have one form; Russian has one, few and many; Arabic
/// has zero, one, two, few, many and the rest. A language without a rule uses one form.
/// </summary>
public static class PluralRules
{
    static readonly FrozenDictionary<string, Rule> s_rules = new Dictionary<string, Rule>(StringComparer.Ordinal)
    {
        [nameof(LocaleCode.en)] = new(OneForOne, [PluralForm.One]),
        [nameof(LocaleCode.nl)] = new(OneForOne, [PluralForm.One]),
        [nameof(LocaleCode.de)] = new(OneForOne, [PluralForm.One]),
        [nameof(LocaleCode.sv)] = new(OneForOne, [PluralForm.One]),
        [nameof(LocaleCode.es)] = new(OneForOneManyForMillions, [PluralForm.One, PluralForm.Many]),
        [nameof(LocaleCode.it)] = new(OneForOneManyForMillions, [PluralForm.One, PluralForm.Many]),
        [nameof(LocaleCode.fr)] = new(OneForZeroAndOneManyForMillions, [PluralForm.One, PluralForm.Many]),
        [nameof(LocaleCode.pt)] = new(OneForZeroAndOneManyForMillions, [PluralForm.One, PluralForm.Many]),
        [nameof(LocaleCode.ch)] = new(_ => PluralForm.Other, []),
        [nameof(LocaleCode.jp)] = new(_ => PluralForm.Other, []),
        [nameof(LocaleCode.ru)] = new(EastSlavic, [PluralForm.One, PluralForm.Few, PluralForm.Many]),
        [nameof(LocaleCode.ar)] = new(Arabic, [PluralForm.Zero, PluralForm.One, PluralForm.Two, PluralForm.Few, PluralForm.Many]),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The form a language uses for a count; a negative count takes the form of its size.</summary>
    public static PluralForm FormOf(string? langId, long count)
    {
        if (langId == null || !s_rules.TryGetValue(langId, out var rule))
            return PluralForm.Other;
        return rule.Form(Math.Abs(count));
    }

    /// <summary>The forms besides "other" that a language's count texts carry, in the order of <see cref="PluralForm"/>.</summary>
    public static IReadOnlyList<PluralForm> FormsOf(string? langId) =>
        langId != null && s_rules.TryGetValue(langId, out var rule) ? rule.Forms : [];

    /// <summary>The id of a count text's form: the id itself for "other", else the id with "_zero", "_one", ... appended.</summary>
    public static string IdOf(string textId, PluralForm form) => form switch
    {
        PluralForm.Zero => textId + "_zero",
        PluralForm.One => textId + "_one",
        PluralForm.Two => textId + "_two",
        PluralForm.Few => textId + "_few",
        PluralForm.Many => textId + "_many",
        _ => textId,
    };

    static PluralForm OneForOne(long n) => n == 1 ? PluralForm.One : PluralForm.Other;

    static PluralForm OneForOneManyForMillions(long n) => n == 1 ? PluralForm.One : ManyForMillions(n);

    static PluralForm OneForZeroAndOneManyForMillions(long n) => n <= 1 ? PluralForm.One : ManyForMillions(n);

    static PluralForm ManyForMillions(long n) => n != 0 && n % 1_000_000 == 0 ? PluralForm.Many : PluralForm.Other;

    static PluralForm EastSlavic(long n)
    {
        var (last, lastTwo) = (n % 10, n % 100);
        if (last == 1 && lastTwo != 11)
            return PluralForm.One;
        if (last is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14))
            return PluralForm.Few;
        return PluralForm.Many;
    }

    static PluralForm Arabic(long n) => (n, n % 100) switch
    {
        (0, _) => PluralForm.Zero,
        (1, _) => PluralForm.One,
        (2, _) => PluralForm.Two,
        (_, >= 3 and <= 10) => PluralForm.Few,
        (_, >= 11 and <= 99) => PluralForm.Many,
        _ => PluralForm.Other,
    };

    sealed record Rule(Func<long, PluralForm> Form, PluralForm[] Forms);
}
