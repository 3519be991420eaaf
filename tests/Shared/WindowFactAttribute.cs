namespace Testing;

/// <summary>A test that needs a window: skipped, saying why, only when no Xvfb can be found to give it a display.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.FindServer() == null)
            Skip = "no Xvfb on the PATH to open a window on: install the xvfb package (tools/setup.sh does it when run as root)";
    }
}
