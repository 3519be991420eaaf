using System.Numerics;
using Stage;
using Stage.Raylib;

namespace Supermarket.Bench;

/// <summary>
/// The desktop backend with every frame one sixtieth of a second long, whatever the frame took: a frame of a slow
/// renderer shows the same moment of the scene as one of a fast one, so frames of two builds can be compared pixel by
/// pixel and their times are times of the same pictures.
/// </summary>
sealed class FixedStepBackend(DesktopBackend window) : IBackend
{
    const float Step = 1f / 60;

    public DesktopBackend Window => window;

    public Vector2 ScreenSize => window.ScreenSize;

    public IAudioOutput Audio => window.Audio;

    /// <summary>Called first in every frame: the window's input, then the fixed frame time in place of the measured one.</summary>
    public void BeginFrame(InputFrame input)
    {
        window.BeginFrame(input);
        input.FrameTime = Step;
    }

    public void Present(DrawList drawList) => window.Present(drawList);

    public bool OpenLink(Uri address) => window.OpenLink(address);

    public void Dispose() => window.Dispose();
}
