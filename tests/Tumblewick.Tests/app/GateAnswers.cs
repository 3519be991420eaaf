using System.Globalization;

namespace Tumblewick.Tests.App;

/// <summary>Reads the parental gate's sum as a grown-up would and types an answer on its keypad.</summary>
static class GateAnswers
{
    public const string Card = "/Engine/Gate/Panel/Card";

    public const string Keypad = Card + "/Asking";

    /// <summary>The two addends of the question "a + b = ?".</summary>
    public static (int A, int B) Question(TestHost app)
    {
        var parts = app.TextOf(Keypad + "/Question").Split(' ');
        Assert.Equal(5, parts.Length);
        Assert.Equal(["+", "=", "?"], new[] { parts[1], parts[3], parts[4] });
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    public static int Right(TestHost app)
    {
        var (a, b) = Question(app);
        return a + b;
    }

    /// <summary>Taps the digit keys of a number, then nothing else.</summary>
    public static void Type(TestHost app, string digits)
    {
        foreach (var digit in digits)
            app.Tap($"{Keypad}/Key{digit}");
    }

    /// <summary>Types a number and taps OK.</summary>
    public static void Answer(TestHost app, int answer)
    {
        Type(app, answer.ToString(CultureInfo.InvariantCulture));
        app.Tap(Keypad + "/Ok");
    }

    public static void TapRight(TestHost app) => Answer(app, Right(app));

    public static void TapWrong(TestHost app) => Answer(app, Right(app) + 1);
}
