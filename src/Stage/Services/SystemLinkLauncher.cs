using System.ComponentModel;
using System.Diagnostics;

namespace Stage;

/// <summary>
/// Starts the platform's opener (xdg-open, open, or the URL protocol handler on Windows) on a web address,
/// passing it as one argument and never through a shell, so nothing in the address is read as a command.
/// </summary>
public static class SystemLinkLauncher
{
    /// <summary>Starts the opener without waiting for it; false when the address is not http(s) or no opener can be started.</summary>
    public static bool Launch(Uri address) => LinkOpener.IsWebAddress(address) && Start(StartInfoFor(address));

    /// <summary>The process to start for an address on this platform.</summary>
    internal static ProcessStartInfo StartInfoFor(Uri address)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    internal static bool Start(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
