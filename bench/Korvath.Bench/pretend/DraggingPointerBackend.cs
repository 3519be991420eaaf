using System.Numerics;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// A headless backend whose one pointer presses once, a few frames in (once the scene has started and its objects
/// listen), and then drags round a circle for ever, without allocating.
/// </summary>
sealed class DraggingPointerBackend : IBackend
{
    const int PressFrame = 3;

    readonly TimedAudioOutput m_audio = new();
    int m_frame;

    public Vector2 ScreenSize => new(1920, 1080);

    public IAudioOutput Audio => m_audio;

    public void BeginFrame(InputFrame input)
    {
        m_frame++;
        input.FrameTime = 1f / 60f;
        input.ScreenSize = ScreenSize;
        if (m_frame < PressFrame)
            return;
        var angle = (m_frame - PressFrame) * 0.05f;
        var position = new Vector2(960 + 45, 540 + 50) + new Vector2(MathF.Cos(angle) - 1, MathF.Sin(angle)) * 150;
        input.Pointers.Add(new PointerState(0, position, IsDown: true));
    }

    public void Present(DrawList drawList)
    {
    }

    public void OpenLink(Uri address)
    {
    }

    public void Dispose()
    {
    }
}
