/*
 * Checks which addresses the host's link opener passes to the backend and what it logs when it
 * does not. Each test calls Open and then compares its boolean result with the two records the
 * test host keeps: the log lines and the links the backend received. xUnit builds a new instance,
 * and so a new host, for each case, which the exact comparisons of both records rely on.
 */
namespace Stage.Tests.Services;

public sealed class LinkOpenerTests : IDisposable
{
    readonly TestHost m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The second value is the address as the log shows it: newline, bell and tab each become a
    /// single ?, so an address cannot begin a log line of its own.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "file:///etc/passwd")]
    [InlineData("javascript:alert(1)", "javascript:alert(1)")]
    [InlineData("mailto:someone@example.com", "mailto:someone@example.com")]
    [InlineData("data:text/html,<script>alert(1)</script>", "data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.com/app", "ftp://example.com/app")]
    [InlineData("/apps/supermarket", "/apps/supermarket")]
    [InlineData("//example.com/app", "//example.com/app")]
    [InlineData("example.com/app", "example.com/app")]
    [InlineData("", "")]
    [InlineData("http://a b", "http://a b")]
    [InlineData(" https://example.com/", " https://example.com/")]
    [InlineData("https://example.com/\nSet-Cookie: x", "https://example.com/?Set-Cookie: x")]
    [InlineData("https://example.com/\u0007", "https://example.com/?")]
    [InlineData("https://example.com/a\tb", "https://example.com/a?b")]
    public void Address_that_is_not_a_plain_web_address_is_refused_and_logged(string address, string logged)
    {
        Assert.False(m_stage.Host.Links.Open(address));

        Assert.Equal([new LogLine(LogLevel.Warning, $"link refused: {logged}")], m_stage.Log);
        Assert.Empty(m_stage.Backend.OpenedLinks);
    }

    /// <summary>
    /// The backend gets a parsed Uri, so the third row comes out with scheme and host in lower case
    /// but its path unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/", "http://example.com/")]
    [InlineData("https://example.com/app?id=com.example.game&hl=en", "https://example.com/app?id=com.example.game&hl=en")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    public void Web_address_is_handed_to_the_backend(string address, string handedOver)
    {
        Assert.True(m_stage.Host.Links.Open(address));

        var link = Assert.Single(m_stage.Backend.OpenedLinks);
        Assert.Equal(handedOver, link.AbsoluteUri);
        Assert.Empty(m_stage.Log);
    }

    [Fact]
    public void Web_address_that_no_system_opener_takes_is_reported_as_not_opened_and_logged_without_its_query()
    {
        m_stage.Backend.CanOpenLinks = false;

        Assert.False(m_stage.Host.Links.Open("https://example.com/app?id=1"));

        // A failed opener is an error, where a refusal is a warning, and id=1 must not reach the
        // log.
        Assert.Equal([new LogLine(LogLevel.Error, "link https://example.com/app?… could not be opened: no system opener could be started")], m_stage.Log);
        Assert.Empty(m_stage.Backend.OpenedLinks);
    }

    [Fact]
    public void Refused_address_is_cut_in_the_log_when_very_long()
    {
        var address = "data:text/plain," + new string('x', 500);

        Assert.False(m_stage.Host.Links.Open(address));

        // The address has 516 characters, of which the first 200 are kept before the ellipsis.
        Assert.Equal($"link refused: {address[..200]}…", Assert.Single(m_stage.Log).Message);
    }
}
