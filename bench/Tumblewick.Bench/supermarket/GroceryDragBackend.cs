using System.Numerics;
using Stage;

namespace Tumblewick.Bench;

/// <summary>
/// A headless backend whose one pointer, once told where a grocery is, presses on it and then drags it round a
/// circle for ever without letting go, allocating nothing.
/// </summary>
sealed class GroceryDragBackend : IBackend
{
    readonly TimedAudioOutput m_audio = new();
    Vector2? m_grab;
    int m_frame;

    public Vector2 ScreenSize => new(1920, 1080);

    public IAudioOutput Audio => m_audio;

    /// <summary>From the next frame on, the pointer is down on this screen point and then circles away from it.</summary>
    public void Grab(Vector2 point)
    {
        m_grab = point;
        m_frame = 0;
    }

    public void BeginFrame(InputFrame input)
    {
        input.FrameTime = 1f / 60f;
        input.ScreenSize = ScreenSize;
        if (m_grab is not { } grab)
            return;
        var angle = m_frame++ * 0.05f;
        var position = grab + new Vector2(MathF.Cos(angle) - 1, MathF.Sin(angle)) * 200;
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
