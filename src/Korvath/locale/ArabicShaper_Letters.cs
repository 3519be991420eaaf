namespace Korvath.Locale;

public static partial class ArabicShaper
{
    const char Tatweel = '\u0640';
    const char Hamza = '\u0621';

    /// <summary>A letter's presentation forms; a letter that joins only to the letter before it has no initial or medial form.</summary>
    readonly record struct Letter(char Isolated, char Final, char Initial, char Medial)
    {
        public bool IsDual => Initial != '\0';

        public char FormFor(bool joinsPrevious, bool joinsNext) => (joinsPrevious, joinsNext) switch
        {
            (true, true) => Medial,
            (true, false) => Final,
            (false, true) => Initial,
            _ => Isolated,
        };
    }

    readonly record struct Ligature(char Isolated, char Final);

    static Letter Dual(int isolated) => new((char)isolated, (char)(isolated + 1), (char)(isolated + 2), (char)(isolated + 3));

    static Letter Right(int isolated) => new((char)isolated, (char)(isolated + 1), '\0', '\0');

    // The forms of Arabic Presentation Forms-B (and, for the letters Persian and Urdu add, Forms-A), which come in
    // runs of isolated, final, initial and medial.
    static readonly Dictionary<char, Letter> s_letters = new()
    {
        [Hamza] = new Letter('\uFE80', '\uFE80', '\0', '\0'),
        ['\u0622'] = Right(0xFE81),
        ['\u0623'] = Right(0xFE83),
        ['\u0624'] = Right(0xFE85),
        ['\u0625'] = Right(0xFE87),
        ['\u0626'] = Dual(0xFE89),
        ['\u0627'] = Right(0xFE8D),
        ['\u0628'] = Dual(0xFE8F),
        ['\u0629'] = Right(0xFE93),
        ['\u062A'] = Dual(0xFE95),
        ['\u062B'] = Dual(0xFE99),
        ['\u062C'] = Dual(0xFE9D),
        ['\u062D'] = Dual(0xFEA1),
        ['\u062E'] = Dual(0xFEA5),
        ['\u062F'] = Right(0xFEA9),
        ['\u0630'] = Right(0xFEAB),
        ['\u0631'] = Right(0xFEAD),
        ['\u0632'] = Right(0xFEAF),
        ['\u0633'] = Dual(0xFEB1),
        ['\u0634'] = Dual(0xFEB5),
        ['\u0635'] = Dual(0xFEB9),
        ['\u0636'] = Dual(0xFEBD),
        ['\u0637'] = Dual(0xFEC1),
        ['\u0638'] = Dual(0xFEC5),
        ['\u0639'] = Dual(0xFEC9),
        ['\u063A'] = Dual(0xFECD),
        ['\u0641'] = Dual(0xFED1),
        ['\u0642'] = Dual(0xFED5),
        ['\u0643'] = Dual(0xFED9),
        ['\u0644'] = Dual(0xFEDD),
        ['\u0645'] = Dual(0xFEE1),
        ['\u0646'] = Dual(0xFEE5),
        ['\u0647'] = Dual(0xFEE9),
        ['\u0648'] = Right(0xFEED),
        // Alef maksura only ends words, and Forms-B give it no initial or medial form.
        ['\u0649'] = Right(0xFEEF),
        ['\u064A'] = Dual(0xFEF1),
        ['\u0671'] = Right(0xFB50),
        ['\u067E'] = Dual(0xFB56),
        ['\u0686'] = Dual(0xFB7A),
        ['\u0698'] = Right(0xFB8A),
        ['\u06A9'] = Dual(0xFB8E),
        ['\u06AF'] = Dual(0xFB92),
        ['\u06CC'] = Dual(0xFBFC),
    };

    /// <summary>Lam followed by each kind of alef: the ligature alone, and joined to the letter before the lam.</summary>
    static readonly Dictionary<char, Ligature> s_lamAlef = new()
    {
        ['\u0622'] = new Ligature('\uFEF5', '\uFEF6'),
        ['\u0623'] = new Ligature('\uFEF7', '\uFEF8'),
        ['\u0625'] = new Ligature('\uFEF9', '\uFEFA'),
        ['\u0627'] = new Ligature('\uFEFB', '\uFEFC'),
    };
}
