/*
 * Checks the parental gate that stands between a link and the browser. Open refuses an unusable
 * address or shows a sum; the right answer hands the address to the backend, which records it in
 * OpenedLinks, and a wrong one closes the gate. GateAnswers reads the sum from the card and taps
 * the keypad, so an answer takes the way a person's would. A link that cannot be opened leads to a
 * further state, in which the gate is still open but no longer asking.
 */
using System.Numerics;
using Stage;

namespace Tumblewick.Tests.App;

public sealed class TmblwkPtdParentalGateTests : IDisposable
{
    const string Address = "https://example.org/more-games";
    const string Card = GateAnswers.Card;
    const string Keypad = GateAnswers.Keypad;

    readonly TestHost m_app = new TestHost().WithApp();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory gets its own running
    /// app, with the gate closed and no links opened.
    /// </summary>
    public TmblwkPtdParentalGateTests() => m_app.Consented().Start();

    public void Dispose() => m_app.Dispose();

    [Fact]
    public void The_right_answer_typed_on_the_keypad_opens_the_guarded_link_and_closes_the_gate()
    {
        Assert.True(m_app.Gate.Open(Address));
        Assert.True(m_app.Gate.IsAsking);

        GateAnswers.TapRight(m_app);

        Assert.Equal([new Uri(Address)], m_app.Backend.OpenedLinks);
        Assert.False(m_app.Gate.IsOpen);
    }

    [Fact]
    public void A_wrong_answer_closes_the_gate_opens_nothing_and_the_next_link_asks_with_an_empty_answer()
    {
        m_app.Gate.Open(Address);

        GateAnswers.TapWrong(m_app);

        Assert.Empty(m_app.Backend.OpenedLinks);
        Assert.False(m_app.Gate.IsOpen);
        // Last also demands that nothing is logged at info level after the refusal.
        Assert.Equal("parental gate: wrong answer; the link stays closed", m_app.Lines(LogLevel.Info).Last());
        m_app.Gate.Open(Address);
        Assert.True(m_app.Gate.IsAsking);
        // The wrong sum was typed in the first round, so digits left over from it would show here.
        Assert.Equal("", m_app.TextOf(Keypad + "/Field/Entry"));
    }

    [Theory]
    [InlineData("7", "7")]
    [InlineData("12", "12")]
    [InlineData("123", "123")]
    [InlineData("1234", "123")]
    [InlineData("12U", "1")]
    [InlineData("1UU", "")]
    [InlineData("U4", "4")]
    [InlineData("90U5", "95")]
    public void The_keypad_types_up_to_three_digits_and_undo_takes_back_the_last(string keys, string shown)
    {
        m_app.Gate.Open(Address);

        // U means the undo key, any other character a digit key. For "90U5" the entry goes 9, 90,
        // 9, 95; for "1234" the 4 meets a full entry of three digits and is dropped.
        foreach (var key in keys)
            m_app.Tap(key == 'U' ? Keypad + "/Undo" : $"{Keypad}/Key{key}");

        Assert.Equal(shown, m_app.Gate.Typed);
        Assert.Equal(shown, m_app.TextOf(Keypad + "/Field/Entry"));
        // No row taps Ok, so the gate must still be asking, whatever number was typed.
        Assert.True(m_app.Gate.IsAsking);
    }

    [Fact]
    public void Ok_with_nothing_typed_does_nothing()
    {
        m_app.Gate.Open(Address);

        m_app.Tap(Keypad + "/Ok");

        Assert.True(m_app.Gate.IsAsking);
        Assert.Empty(m_app.Backend.OpenedLinks);
    }

    [Fact]
    public void The_keyboard_digits_backspace_and_enter_answer_too()
    {
        m_app.Gate.Open(Address);
        var right = GateAnswers.Right(m_app).ToString(System.Globalization.CultureInfo.InvariantCulture);

        // The 9 is typed and taken back first. If backspace did nothing, a right answer of 61
        // would arrive as 961 and be wrong.
        m_app.Backend.PressKey(Key.Digit9).PressKey(Key.Backspace);
        // Adding to Digit0 relies on the digit keys following one another in the enum: '7' gives
        // Digit0 + 7.
        foreach (var digit in right)
            m_app.Backend.PressKey(Key.Digit0 + (digit - '0'));
        m_app.Backend.PressKey(Key.Enter);
        // The keys pressed are the 9, backspace, the digits and enter, so right.Length + 3; this
        // allows a step for each and one more. A two-digit sum makes 5 keys and 6 steps.
        m_app.Step(right.Length + 4);

        Assert.Equal([new Uri(Address)], m_app.Backend.OpenedLinks);
        Assert.False(m_app.Gate.IsOpen);
    }

    [Fact]
    public void When_the_link_cannot_be_opened_the_card_says_so_and_shows_the_address()
    {
        m_app.Backend.CanOpenLinks = false;
        m_app.Gate.Open(Address);

        GateAnswers.TapRight(m_app);

        Assert.True(m_app.Gate.LinkFailed);
        Assert.False(m_app.Gate.IsAsking);
        Assert.Equal(
            "This link could not be opened on this computer. To visit it, type this address into a web browser:",
            m_app.TextOf(Card + "/Failed/Message"));
        Assert.Equal(Address, m_app.TextOf(Card + "/Failed/Address"));
        Assert.Contains($"link {Address} could not be opened: no system opener could be started", m_app.Lines(LogLevel.Error));
        m_app.Tap(Card + "/Close");
        Assert.False(m_app.Gate.IsOpen);
    }

    [Fact]
    public void After_a_failed_link_the_next_link_asks_again_on_the_keypad()
    {
        m_app.Backend.CanOpenLinks = false;
        m_app.Gate.Open(Address);
        GateAnswers.TapRight(m_app);
        m_app.Tap(Card + "/Close");
        // Links work again only after the failed card is closed, so it is the next Open that has
        // to bring the keypad back.
        m_app.Backend.CanOpenLinks = true;

        m_app.Gate.Open(Address);
        GateAnswers.TapRight(m_app);

        Assert.Equal([new Uri(Address)], m_app.Backend.OpenedLinks);
        Assert.False(m_app.Gate.IsOpen);
    }

    [Fact]
    public void The_close_button_a_tap_beside_the_card_and_a_tap_on_the_menu_behind_open_nothing()
    {
        m_app.Gate.Open(Address);
        m_app.Tap(Card + "/Close");
        Assert.False(m_app.Gate.IsOpen);

        m_app.Gate.Open(Address);
        m_app.TapAt(new Vector2(20, 20));
        Assert.False(m_app.Gate.IsOpen);

        m_app.Gate.Open(Address);
        // The open gate takes this tap. Had it reached the button behind, the gate would be asking
        // about the more-games link and IsOpen would be true.
        m_app.Tap("/Canvas/MoreGames");
        Assert.False(m_app.Gate.IsOpen);
        Assert.Empty(m_app.Backend.OpenedLinks);
        Assert.Equal("Menu", m_app.Host.CurrentScene.Name);
    }

    [Fact]
    public void Every_sum_adds_two_two_digit_numbers()
    {
        // One sum would say little about the range, so many are drawn. With addends from 12 to 49
        // the sum lies between 24 and 98, which fits the three-digit entry.
        for (var i = 0; i < 200; i++)
        {
            m_app.Gate.Open(Address);
            var (a, b) = GateAnswers.Question(m_app);

            Assert.InRange(a, 12, 49);
            Assert.InRange(b, 12, 49);
            Assert.Equal(a + b, m_app.Gate.Expected);
            m_app.Gate.Close();
        }
    }

    [Theory]
    [InlineData("", "parental gate: no address is configured for this link; nothing is opened")]
    [InlineData("   ", "parental gate: no address is configured for this link; nothing is opened")]
    [InlineData("ftp://example.org/app", "parental gate: ftp://example.org/app is not an http or https address; nothing is opened")]
    [InlineData("file:///etc/passwd", "parental gate: file:///etc/passwd is not an http or https address; nothing is opened")]
    [InlineData("javascript:alert(1)", "parental gate: javascript:alert(1) is not an http or https address; nothing is opened")]
    [InlineData("example.org", "parental gate: example.org is not an http or https address; nothing is opened")]
    public void An_empty_or_non_web_address_is_refused_without_asking(string address, string warning)
    {
        // Blanks count as no address and get the same warning as an empty one. "example.org" has
        // no scheme, so it is refused like ftp or file.
        Assert.False(m_app.Gate.Open(address));

        Assert.False(m_app.Gate.IsOpen);
        Assert.Equal([warning], m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Backend.OpenedLinks);
    }

    [Fact]
    public void A_scene_change_closes_an_open_gate()
    {
        m_app.Gate.Open(Address);

        // The gate's nodes are under /Engine and not in the scene, so leaving the menu does not by
        // itself take the gate away.
        m_app.Host.LoadScene("Showcase");
        m_app.Step();

        Assert.False(m_app.Gate.IsOpen);
    }
}
