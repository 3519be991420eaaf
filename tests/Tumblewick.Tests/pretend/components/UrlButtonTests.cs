/*
 * Checks that UrlButton passes its link to the parental gate instead of opening it, and that it
 * pulses while it is on screen. A tap goes through the app's input to the button, and the gate
 * then decides whether the address may be asked about.
 */
using Stage;

namespace Tumblewick.Tests.Pretend;

public sealed class UrlButtonTests : IDisposable
{
    const string Button = "/Canvas/Main/Link";

    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    void StartButton(string link) => m_app.StartPlay($$"""
        { "name": "Link", "rect": { "size": [200, 200] }, "components": [ { "type": "Image" }, { "type": "UrlButton", "LinkAndroid": "{{link}}" } ] }
        """);

    [Fact]
    public void A_tap_hands_the_link_to_the_parental_gate_and_opens_nothing_itself()
    {
        StartButton("https://example.org/promoted");

        m_app.Tap(Button);

        Assert.True(m_app.Gate.IsOpen);
        Assert.Equal("https://example.org/promoted", m_app.Gate.Address);
        // The gate is open but unanswered, so nothing may have reached the backend yet.
        Assert.Empty(m_app.Backend.OpenedLinks);
    }

    [Fact]
    public void A_link_that_is_not_a_web_address_is_refused_by_the_gate()
    {
        // The button passes on whatever it holds; the check on http and https is made by the gate.
        StartButton("file:///etc/passwd");

        m_app.Tap(Button);

        Assert.False(m_app.Gate.IsOpen);
        Assert.Empty(m_app.Backend.OpenedLinks);
        Assert.Contains("parental gate: file:///etc/passwd is not an http or https address; nothing is opened", m_app.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_button_pulses_between_its_size_and_a_tenth_larger_for_as_long_as_it_exists()
    {
        StartButton("https://example.org/promoted");
        var scales = new List<float>();

        // Samples fall at 0.5, 1, 1.5, 2 and 2.5 seconds. The second is the peak of 1.1 and the
        // fourth is back at 1, so one pulse takes two seconds, and the fifth falls in the next
        // pulse.
        for (var i = 0; i < 5; i++)
        {
            m_app.Wait(0.5f);
            scales.Add(m_app.Find(Button).Rect.LocalScale.X);
        }

        Assert.All(scales, s => Assert.InRange(s, 1, 1.1f));
        Assert.Equal(1.1f, scales[1], 3);
        Assert.Equal(1, scales[3], 3);
    }
}
