namespace Korvath.Locale;

/// <summary>
/// The plural forms a language may tell counts apart by. A count text's "other" form is its id itself; every other
/// form is the id with the form's suffix, such as "aisle_items_left_one".
/// </summary>
public enum PluralForm
{
    Other,
    Zero,
    One,
    Two,
    Few,
    Many,
}
