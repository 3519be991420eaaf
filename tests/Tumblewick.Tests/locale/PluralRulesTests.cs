/*
 * Checks the three steps that lead from a count to the id of its text: FormOf picks the plural
 * form for a language and number, FormsOf lists the forms a language uses besides Other, and IdOf
 * turns a form into an id. For example, Spanish with 1 gives One, and "items" with One gives
 * "items_one". The rules are plain static functions, so no host or language file is needed.
 */
using Korvath.Locale;

namespace Tumblewick.Tests.Locale;

public sealed class PluralRulesTests
{
    /// <summary>
    /// The cases sit on the edges of each rule. In Russian 21 ends in 1 and takes One, while 11 and
    /// 114 fall in the teens and take Many, whatever their last digit. In Arabic the last two
    /// digits decide above 100: 103 leaves 3, hence Few, while 102 leaves 2 but takes Other, since
    /// Two is for 2 itself. A null language is accepted and gives Other.
    /// </summary>
    [Theory]
    [InlineData("en", 1, PluralForm.One)]
    [InlineData("en", 0, PluralForm.Other)]
    [InlineData("en", 2, PluralForm.Other)]
    [InlineData("de", 1, PluralForm.One)]
    [InlineData("sv", 21, PluralForm.Other)]
    // French and Portuguese count zero with one.
    [InlineData("fr", 0, PluralForm.One)]
    [InlineData("pt", 1, PluralForm.One)]
    [InlineData("fr", 2, PluralForm.Other)]
    [InlineData("es", 0, PluralForm.Other)]
    // Round millions take their own form in Spanish, Italian, French and Portuguese.
    [InlineData("es", 1_000_000, PluralForm.Many)]
    [InlineData("it", 2_000_000, PluralForm.Many)]
    [InlineData("pt", 1_000_001, PluralForm.Other)]
    [InlineData("ch", 1, PluralForm.Other)]
    [InlineData("jp", 3, PluralForm.Other)]
    // Russian: 1, 21, 101 one; 2-4, 22-24 few; 0, 5-20, 25-30, 111-114 many.
    [InlineData("ru", 1, PluralForm.One)]
    [InlineData("ru", 21, PluralForm.One)]
    [InlineData("ru", 11, PluralForm.Many)]
    [InlineData("ru", 2, PluralForm.Few)]
    [InlineData("ru", 24, PluralForm.Few)]
    [InlineData("ru", 12, PluralForm.Many)]
    [InlineData("ru", 0, PluralForm.Many)]
    [InlineData("ru", 5, PluralForm.Many)]
    [InlineData("ru", 114, PluralForm.Many)]
    // Arabic: 0 zero, 1 one, 2 two, 3-10 few, 11-99 many, 100-102 other, 103 few again.
    [InlineData("ar", 0, PluralForm.Zero)]
    [InlineData("ar", 1, PluralForm.One)]
    [InlineData("ar", 2, PluralForm.Two)]
    [InlineData("ar", 3, PluralForm.Few)]
    [InlineData("ar", 10, PluralForm.Few)]
    [InlineData("ar", 11, PluralForm.Many)]
    [InlineData("ar", 99, PluralForm.Many)]
    [InlineData("ar", 100, PluralForm.Other)]
    [InlineData("ar", 102, PluralForm.Other)]
    [InlineData("ar", 103, PluralForm.Few)]
    // A negative count takes the form of its size; a language without a rule has one form.
    [InlineData("en", -1, PluralForm.One)]
    [InlineData("xx", 1, PluralForm.Other)]
    [InlineData(null, 1, PluralForm.Other)]
    public void Each_language_picks_its_form_for_a_count(string? language, long count, PluralForm form) =>
        Assert.Equal(form, PluralRules.FormOf(language, count));

    /// <summary>
    /// Other is left out because its text sits under the plain id. The order is checked as well,
    /// and a language with a single form gives an empty list, which joins to an empty string.
    /// </summary>
    [Theory]
    [InlineData("en", "One")]
    [InlineData("ru", "One Few Many")]
    [InlineData("ar", "Zero One Two Few Many")]
    [InlineData("jp", "")]
    public void A_language_lists_the_forms_its_count_texts_carry_besides_other(string language, string forms) =>
        Assert.Equal(forms, string.Join(' ', PluralRules.FormsOf(language)));

    /// <summary>
    /// Other adds no suffix, so the plain id doubles as the text to use when a language file lacks
    /// a special form.
    /// </summary>
    [Theory]
    [InlineData(PluralForm.Other, "items")]
    [InlineData(PluralForm.Zero, "items_zero")]
    [InlineData(PluralForm.One, "items_one")]
    [InlineData(PluralForm.Two, "items_two")]
    [InlineData(PluralForm.Few, "items_few")]
    [InlineData(PluralForm.Many, "items_many")]
    public void A_forms_id_is_the_id_with_the_forms_suffix_and_other_is_the_id_itself(PluralForm form, string id) =>
        Assert.Equal(id, PluralRules.IdOf("items", form));
}
