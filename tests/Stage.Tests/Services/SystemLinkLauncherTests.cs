/*
 * Checks how the process that opens a web address is described and started, without opening
 * anything: the start info is only inspected, Start gets a program that does not exist, and Launch
 * gets addresses it must refuse.
 */
using System.Diagnostics;

namespace Stage.Tests.Services;

public sealed class SystemLinkLauncherTests
{
    [Fact]
    public void Address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        // Holds characters that a shell would act on; they have to arrive unchanged inside the
        // last argument.
        var address = new Uri("https://example.com/app?id=1&x=$(rm -rf ~);echo|cat");

        var info = SystemLinkLauncher.StartInfoFor(address);

        Assert.False(info.UseShellExecute);
        Assert.Equal(address.AbsoluteUri, info.ArgumentList[^1]);
        Assert.Equal("", info.Arguments);
        // The program and its leading arguments differ by system, so each check runs only on its
        // own.
        if (OperatingSystem.IsLinux())
            Assert.Equal(("xdg-open", 1), (info.FileName, info.ArgumentList.Count));
        if (OperatingSystem.IsWindows())
            Assert.Equal(["url.dll,FileProtocolHandler", address.AbsoluteUri], info.ArgumentList);
    }

    [Fact]
    public void Missing_opener_gives_false_instead_of_throwing()
    {
        var info = new ProcessStartInfo("/nonexistent/opener-" + Guid.NewGuid().ToString("N")) { UseShellExecute = false };

        Assert.False(SystemLinkLauncher.Start(info));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:someone@example.com")]
    public void Address_that_is_not_http_is_not_launched(string address)
    {
        Assert.False(SystemLinkLauncher.Launch(new Uri(address)));
    }
}
