namespace Supermarket.Tests;

/// <summary>A test that drops root's rights with setpriv to meet a file it may not read: skipped, saying why, elsewhere.</summary>
sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists("/usr/bin/setpriv"))
            Skip = "needs root and setpriv (as another user, the file-permission unit tests cover it)";
    }
}
