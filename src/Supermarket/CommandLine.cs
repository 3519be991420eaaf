/*
 * Turns the argument list into an immutable options record, or into one message saying why it
 * can't. Parse walks the list once: it handles the bare flags itself, pairs any other argument
 * with the one after it, and hands the pair to Apply, which judges that value alone. Check runs
 * only after the whole list is read, because it judges combinations, so the order of the options
 * doesn't matter. The first problem ends the reading. A non-null result therefore comes with a
 * null error and has passed both stages; an option given twice keeps its last value.
 */
using System.Globalization;

namespace Supermarket;

/// <summary>The program's options, read from its arguments.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Kept by hand, apart from the parser: a new option must be added here as well as in Parse or
    /// Apply. The indentation of the closing quotes is cut from every line, so no line of text may
    /// start left of them.
    /// </summary>
    public const string Usage = """
        usage: Supermarket [options]
          --content DIR      content folder (default: content next to the program, else ./content)
          --data DIR         save-data folder (default: the per-user data folder)
          --scene NAME       start in this scene instead of the one at build index 0
          --frames N         run N frames, then exit
          --headless         run without a window (needs --frames or --autoplay); prints a summary line
          --autoplay         the game plays itself through every scene and back to the menu
          --window WxH       window size in pixels, e.g. 1600x900
          --screenshot FILE  after the last frame, write a PNG of the window (needs --frames)
          --monkey N         send N seeded random pointer events, following the scenes (headless, or in the
                             window through its input)
          --seed S           the monkey's seed (default 1)
          --promo-feed URL   feed of the promotion strip and popup (empty: none)
          --banner-feed URL  feed of the rotating promotion banner (empty: none)
          --gallery DIR      write a screenshot of every scene in every language at four window shapes, and
                             one contact sheet per language, into DIR; lists what fails the gallery's checks
          --help             show this text
        """;

    /// <summary>
    /// Null when not given. The path is taken as typed; nothing here looks at whether the folder
    /// exists.
    /// </summary>
    public string? ContentRoot { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>
    /// Null when not given; the name isn't compared with the real scenes here.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Null when not given, otherwise above zero. A headless autoplay without it runs up to
    /// Autoplay's own frame cap.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Check accepts this only with something that sets the run's length: frames, monkey events,
    /// saves or autoplay.
    /// </summary>
    public bool Headless { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>
    /// Null when not given; otherwise within the limits TryParseSize keeps, 320x240 up to
    /// 16384x16384.
    /// </summary>
    public (int Width, int Height)? Window { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>The promotion strip's feed address, instead of the authored one.</summary>
    public string? PromoFeed { get; init; }

    /// <summary>The rotating banner's feed address, instead of the authored one.</summary>
    public string? BannerFeed { get; init; }

    public bool Help { get; init; }

    /// <summary>
    /// Null when not given, otherwise above zero. It counts events, not frames, which is why Check
    /// refuses it beside Frames.
    /// </summary>
    public int? Monkey { get; init; }

    /// <summary>
    /// Any int, zero and negatives included, unlike the counts.
    /// </summary>
    public int Seed { get; init; } = 1;

    public string? Gallery { get; init; }

    /// <summary>
    /// With --headless, save the game this many times in a row, for the reliability suite's kill trials; left out of
    /// the usage text, since it plays nothing.
    /// </summary>
    public int? SaveLoop { get; init; }

    /// <summary>
    /// In the window, after the last of --frames, print the process's resident bytes, for the memory benchmark;
    /// left out of the usage text, since it only measures.
    /// </summary>
    public bool PrintResident { get; init; }

    /// <summary>
    /// In the window, halfway through --frames, ask for this scene, and after the last frame print the median time of
    /// the last frames before it and the longest frame after it, for the scene-change benchmark; left out of the usage
    /// text, since it only measures.
    /// </summary>
    public string? PrintSceneChange { get; init; }

    /// <summary>Reads the arguments; the error says what is wrong when they cannot be read.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // These take no value, so they must be caught before the next argument is consumed as
            // one. The same names stand in the switch below: a flag added only to this test would
            // fall to its last arm and turn on Help.
            if (arg is "--headless" or "--autoplay" or "--print-resident" or "--help" or "-h")
            {
                options = arg switch
                {
                    "--headless" => options with { Headless = true },
                    "--autoplay" => options with { Autoplay = true },
                    "--print-resident" => options with { PrintResident = true },
                    _ => options with { Help = true },
                };
                continue;
            }
            // Nothing is left to serve as a value. A last argument with dashes is reported as
            // lacking one, even if its name is unknown, since names are first looked up in Apply;
            // a bare word is called unknown.
            if (i + 1 >= args.Count)
            {
                error = arg.StartsWith("--", StringComparison.Ordinal) ? $"{arg} needs a value" : $"unknown argument {arg}";
                return null;
            }
            // The extra step of i skips the value in the loop. The value is taken whatever it
            // looks like: "--scene --headless" asks for a scene named "--headless" and sets no
            // flag.
            var value = args[++i];
            options = Apply(options, arg, value, out error);
            if (error != null)
                return null;
        }
        return Check(options, out error);
    }

    /// <summary>
    /// Returns a changed copy, or the options untouched together with an error, in which case Parse
    /// drops them.
    /// </summary>
    static CommandLine Apply(CommandLine options, string arg, string value, out string? error)
    {
        error = null;
        switch (arg)
        {
            case "--content":
                return options with { ContentRoot = value };
            case "--data":
                return options with { DataFolder = value };
            case "--scene":
                return options with { Scene = value };
            case "--gallery":
                return options with { Gallery = value };
            case "--screenshot":
                return options with { Screenshot = value };
            case "--print-scene-change":
                return options with { PrintSceneChange = value };
            case "--promo-feed":
                return options with { PromoFeed = value };
            case "--banner-feed":
                return options with { BannerFeed = value };
            // NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1,000" fail, as does
            // a number too big for an int; "0" parses but fails the guard. A failed guard falls
            // through to the plain case of the same name, which must stay below this one to give
            // the specific message.
            case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                return options with { Frames = frames };
            case "--frames":
                error = $"--frames needs a positive whole number, not {value}";
                return options;
            case "--monkey" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var events) && events > 0:
                return options with { Monkey = events };
            case "--monkey":
                error = $"--monkey needs a positive whole number of events, not {value}";
                return options;
            case "--save-loop" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var saves) && saves > 0:
                return options with { SaveLoop = saves };
            case "--save-loop":
                error = $"--save-loop needs a positive whole number of saves, not {value}";
                return options;
            // A leading sign is allowed here, so "-3" is a valid seed, and no range is imposed.
            case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed):
                return options with { Seed = seed };
            case "--seed":
                error = $"--seed needs a whole number, not {value}";
                return options;
            case "--window" when TryParseSize(value, out var size):
                return options with { Window = size };
            case "--window":
                error = $"--window needs WIDTHxHEIGHT, such as 1280x720, not {value}";
                return options;
            default:
                error = $"unknown argument {arg}";
                return options;
        }
    }

    static CommandLine? Check(CommandLine options, out string? error)
    {
        // The middle value is null only when nothing sets the run's length; autoplay's 0 merely
        // marks it as set. "--headless" alone gives (true, null, null) and is refused, while
        // "--headless --autoplay" gives (true, 0, null) and passes. The first matching arm wins,
        // so the specific conflicts stand above the general ones: "--headless --gallery DIR" is
        // told about the window, not about missing frames.
        error = (options.Headless, options.Frames ?? options.Monkey ?? options.SaveLoop ?? (options.Autoplay ? 0 : null), options.Screenshot) switch
        {
            (false, _, _) when options.SaveLoop != null => "--save-loop needs --headless",
            (_, _, _) when options.SaveLoop != null && (options.Frames != null || options.Monkey != null || options.Autoplay)
                => "--save-loop only saves; leave out --frames, --monkey and --autoplay",
            (true, _, _) when options.Gallery != null => "--gallery needs a window; leave out --headless",
            (_, _, _) when options.Monkey != null && options.Frames != null => "--monkey counts events; leave out --frames",
            (_, _, _) when options.Monkey != null && options.Gallery != null => "--monkey and --gallery each drive the game; give one",
            (_, _, _) when options.Monkey != null && options.Autoplay => "--monkey and --autoplay each play the game; give one",
            (_, _, _) when options.PrintResident && !MeasurableRun(options)
                => "--print-resident needs --frames N in the window, and nothing else that plays",
            (_, _, _) when options.PrintSceneChange != null && !MeasurableRun(options)
                => "--print-scene-change needs --frames N in the window, and nothing else that plays",
            (true, null, _) => "--headless needs --frames N, --monkey N or --autoplay",
            (true, _, not null) => "--screenshot needs a window; leave out --headless",
            (false, null, not null) => "--screenshot needs --frames N",
            _ => null,
        };
        return error == null ? options : null;
    }

    // The measuring options time a run of plain frames in the window: nothing else may play or count frames.
    static bool MeasurableRun(CommandLine options) =>
        !options.Headless && options.Frames != null && options.Monkey == null && !options.Autoplay && options.Gallery == null;

    /// <summary>
    /// Splits at either case of x: "1600x900" gives 1600 and 900. "1600", "1600x" and "1x2x3" fail,
    /// as do signs, spaces and sizes outside the limits. On failure size stays (0, 0).
    /// </summary>
    static bool TryParseSize(string text, out (int, int) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < 320 || height < 240 || width > 16384 || height > 16384)
            return false;
        size = (width, height);
        return true;
    }
}
