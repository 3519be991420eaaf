using System.Numerics;
using Stage;

namespace Tumblewick.Tests.App;

public sealed class TmblwkPtdParentalGateTests : IDisposable
{
    const string Address = "https://example.org/more-games";
    const string Card = "/Engine/Gate/Panel/Card";

    readonly TestHost m_app = new TestHost().WithApp();

    public TmblwkPtdParentalGateTests() => m_app.Consented().Start();

    public void Dispose() => m_app.Dispose();

    [Fact]
    public void The_right_answer_opens_the_guarded_link_and_closes_the_gate()
    {
        Assert.True(m_app.Gate.Open(Address));
        Assert.True(m_app.Gate.IsOpen);

        GateAnswers.TapRight(m_app);

        Assert.Equal([new Uri(Address)], m_app.Backend.OpenedLinks);
        Assert.False(m_app.Gate.IsOpen);
    }

    [Fact]
    public void A_wrong_answer_closes_the_gate_and_opens_nothing()
    {
        m_app.Gate.Open(Address);

        GateAnswers.TapWrong(m_app);

        Assert.Empty(m_app.Backend.OpenedLinks);
        Assert.False(m_app.Gate.IsOpen);
        Assert.Equal("parental gate: wrong answer; the link stays closed", m_app.Lines(LogLevel.Info).Last());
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
        m_app.Tap("/Canvas/MoreGames");
        Assert.False(m_app.Gate.IsOpen);
        Assert.Empty(m_app.Backend.OpenedLinks);
        Assert.Equal("Menu", m_app.Host.CurrentScene.Name);
    }

    [Fact]
    public void Every_sum_has_three_different_answers_one_of_them_right()
    {
        for (var i = 0; i < 200; i++)
        {
            m_app.Gate.Open(Address);
            var (a, b) = GateAnswers.Question(m_app);
            var answers = GateAnswers.Answers(m_app);

            Assert.InRange(a, 3, 9);
            Assert.InRange(b, 3, 9);
            Assert.Equal(a + b, m_app.Gate.Expected);
            Assert.Equal(3, answers.Distinct().Count());
            Assert.Single(answers, x => x == a + b);
            Assert.All(answers, x => Assert.True(x >= 1));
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
        Assert.False(m_app.Gate.Open(address));

        Assert.False(m_app.Gate.IsOpen);
        Assert.Equal([warning], m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Backend.OpenedLinks);
    }

    [Fact]
    public void A_scene_change_closes_an_open_gate()
    {
        m_app.Gate.Open(Address);

        m_app.Host.LoadScene("Showcase");
        m_app.Step();

        Assert.False(m_app.Gate.IsOpen);
    }
}
