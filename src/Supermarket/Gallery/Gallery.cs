using Korvath.Locale;
using Stage;

namespace Supermarket;

/// <summary>
/// Shows every scene of the build list in one language on a host and checks what it shows; the caller may take a
/// picture of each scene once it has settled.
/// </summary>
public static class Gallery
{
    /// <summary>Frames a scene runs before it is checked: its panels have faded in and its texts are set.</summary>
    public const int SettleFrames = 90;

    /// <summary>Starts the host in the language (a fresh data folder is the caller's), then shows each scene in turn.</summary>
    public static List<string> Walk(StageHost host, LocaleCode code, Action<string>? shoot = null)
    {
        var violations = new List<string>();
        var check = new GalleryCheck(host.Options.ContentRoot, code);
        var layout = new GalleryLayoutCheck();
        host.Data.WriteText("ptddata.txt", $$"""{"m_language":"{{code}}"}""");
        // The first start's privacy consent would cover every scene.
        host.Data.WriteText("privacypolicy.txt", """{"m_firstStart":false}""");
        host.Start();
        foreach (var scene in host.Scenes.Names)
        {
            if (host.CurrentScene.Name != scene)
                host.LoadScene(scene);
            host.RunFrames(SettleFrames);
            check.Check(host, violations);
            layout.Check(host, $"{code} {scene} {host.Screen.Size.X}x{host.Screen.Size.Y}", violations);
            shoot?.Invoke(scene);
        }
        return violations;
    }
}
