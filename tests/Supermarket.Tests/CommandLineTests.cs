/*
 * Pins down how the program's arguments become options, and the exact message given when they
 * cannot. The first tests parse good argument lists and compare the whole result; the two theories
 * at the end parse bad ones and expect no options and one message. The first theory covers single
 * arguments that are wrong in themselves, the second covers options that are well formed but do
 * not go together.
 */
namespace Supermarket.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse(["--content", "c", "--data", "d", "--scene", "Aisle", "--frames", "30", "--window", "1600x900", "--screenshot", "s.png"], out var error);

        Assert.Null(error);
        // The comparison covers the whole object, so it also proves that options not given keep
        // their defaults. An option whose default changes with another argument would fail here.
        Assert.Equal(new CommandLine { ContentRoot = "c", DataFolder = "d", Scene = "Aisle", Frames = 30, Window = (1600, 900), Screenshot = "s.png" }, options);
    }

    [Fact]
    public void The_promotion_feeds_are_read()
    {
        // Neither feed option needs a companion such as --frames or --headless.
        var options = CommandLine.Parse(["--promo-feed", "http://127.0.0.1:8765/feed.json", "--banner-feed", ""], out var error);

        Assert.Null(error);
        Assert.Equal(new CommandLine { PromoFeed = "http://127.0.0.1:8765/feed.json", BannerFeed = "" }, options);
    }

    [Fact]
    public void The_monkey_reads_its_events_and_seed()
    {
        // A seed may be negative, and -7 is taken as its value despite the leading dash, whereas
        // the number of events must be positive.
        var options = CommandLine.Parse(["--headless", "--monkey", "500", "--seed", "-7"], out var error);

        Assert.Null(error);
        Assert.Equal(new CommandLine { Headless = true, Monkey = 500, Seed = -7 }, options);
    }

    [Fact]
    public void The_save_loop_reads_its_number_of_saves()
    {
        // --headless has to be here, since a save loop without it is refused.
        var options = CommandLine.Parse(["--headless", "--save-loop", "1000"], out var error);

        Assert.Null(error);
        Assert.Equal(new CommandLine { Headless = true, SaveLoop = 1000 }, options);
    }

    [Fact]
    public void The_resident_bytes_are_printed_after_a_number_of_frames()
    {
        // --headless is left out on purpose: the resident bytes are printed only for a counted run
        // in the window.
        var options = CommandLine.Parse(["--scene", "FruitAisle", "--frames", "600", "--print-resident"], out var error);

        Assert.Null(error);
        Assert.Equal(new CommandLine { Scene = "FruitAisle", Frames = 600, PrintResident = true }, options);
    }

    [Fact]
    public void A_scene_change_is_timed_over_a_number_of_frames()
    {
        // Menu is the scene the run starts in and FruitAisle the one it changes to, so the two
        // values must not be mixed up.
        var options = CommandLine.Parse(["--scene", "Menu", "--frames", "240", "--print-scene-change", "FruitAisle"], out var error);

        Assert.Null(error);
        Assert.Equal(new CommandLine { Scene = "Menu", Frames = 240, PrintSceneChange = "FruitAisle" }, options);
    }

    [Fact]
    public void The_autoplay_runs_headless_without_a_number_of_frames()
    {
        // --headless alone is refused; --autoplay is one of the options that satisfy it, in place
        // of --frames.
        var options = CommandLine.Parse(["--headless", "--autoplay"], out var error);

        Assert.Null(error);
        Assert.Equal(new CommandLine { Headless = true, Autoplay = true }, options);
    }

    /// <summary>
    /// Each row is a pair of arguments. 10x10 has the right form and is still refused, so the
    /// window size is checked for more than its shape. In the last two rows the option that needs a
    /// value comes last, with nothing after it; the missing value is reported rather than the
    /// missing companion of --headless, so reading errors come before the checks on combinations.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames needs a positive whole number, not 0")]
    [InlineData("--frames", "x", "--frames needs a positive whole number, not x")]
    [InlineData("--window", "big", "--window needs WIDTHxHEIGHT, such as 1280x720, not big")]
    [InlineData("--window", "10x10", "--window needs WIDTHxHEIGHT, such as 1280x720, not 10x10")]
    [InlineData("--monkey", "0", "--monkey needs a positive whole number of events, not 0")]
    [InlineData("--save-loop", "-1", "--save-loop needs a positive whole number of saves, not -1")]
    [InlineData("--seed", "one", "--seed needs a whole number, not one")]
    [InlineData("--colour", "red", "unknown argument --colour")]
    [InlineData("--headless", "--promo-feed", "--promo-feed needs a value")]
    [InlineData("--headless", "--screenshot", "--screenshot needs a value")]
    public void Bad_arguments_are_named(string first, string second, string message)
    {
        Assert.Null(CommandLine.Parse([first, second], out var error));
        Assert.Equal(message, error);
    }

    /// <summary>
    /// Several rows break more than one rule, so they also fix which message wins. For example,
    /// --headless with --gallery lacks a frame count too, but the message is that the gallery needs
    /// a window. --print-resident is refused with --frames 2 and --autoplay even in a window,
    /// because autoplay also plays. A new rule placed before the existing ones can change these
    /// messages.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N, --monkey N or --autoplay")]
    [InlineData(new[] { "--headless", "--monkey", "10", "--autoplay" }, "--monkey and --autoplay each play the game; give one")]
    [InlineData(new[] { "--monkey", "10", "--frames", "2" }, "--monkey counts events; leave out --frames")]
    [InlineData(new[] { "--monkey", "10", "--gallery", "g" }, "--monkey and --gallery each drive the game; give one")]
    [InlineData(new[] { "--headless", "--gallery", "g" }, "--gallery needs a window; leave out --headless")]
    [InlineData(new[] { "--headless", "--monkey", "10", "--frames", "2" }, "--monkey counts events; leave out --frames")]
    [InlineData(new[] { "--save-loop", "10" }, "--save-loop needs --headless")]
    [InlineData(new[] { "--headless", "--save-loop", "10", "--frames", "2" }, "--save-loop only saves; leave out --frames, --monkey and --autoplay")]
    [InlineData(new[] { "--headless", "--save-loop", "10", "--autoplay" }, "--save-loop only saves; leave out --frames, --monkey and --autoplay")]
    [InlineData(new[] { "--print-resident" }, "--print-resident needs --frames N in the window, and nothing else that plays")]
    [InlineData(new[] { "--headless", "--frames", "2", "--print-resident" }, "--print-resident needs --frames N in the window, and nothing else that plays")]
    [InlineData(new[] { "--frames", "2", "--autoplay", "--print-resident" }, "--print-resident needs --frames N in the window, and nothing else that plays")]
    [InlineData(new[] { "--print-scene-change", "FruitAisle" }, "--print-scene-change needs --frames N in the window, and nothing else that plays")]
    [InlineData(new[] { "--headless", "--frames", "2", "--print-scene-change", "FruitAisle" }, "--print-scene-change needs --frames N in the window, and nothing else that plays")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames N")]
    [InlineData(new[] { "--headless", "--frames", "2", "--screenshot", "a.png" }, "--screenshot needs a window; leave out --headless")]
    public void Options_that_need_each_other_are_checked(string[] args, string message)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Equal(message, error);
    }
}
