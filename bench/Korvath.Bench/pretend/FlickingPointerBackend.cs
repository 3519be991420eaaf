using System.Numerics;
using Stage;

namespace Korvath.Bench;

/// <summary>
/// A headless backend whose one pointer, a few frames in, flicks across the screen centre and lets go, waits while
/// what it flicked glides on, then flicks the other way, for ever, without allocating: a momentum scroll needs the
/// finger to let go, which the headless backend's endless circle never does, and its scripts grow with every step.
/// </summary>
sealed class FlickingPointerBackend : IBackend
{
    const int StartFrame = 3;
    const int FlickFrames = 20;
    const int GlideFrames = 40;
    const float Step = 30;

    readonly TimedAudioOutput m_audio = new();
    int m_frame;

    public Vector2 ScreenSize => new(1920, 1080);

    public IAudioOutput Audio => m_audio;

    public void BeginFrame(InputFrame input)
    {
        m_frame++;
        input.FrameTime = 1f / 60f;
        input.ScreenSize = ScreenSize;
        if (m_frame < StartFrame)
            return;
        var cycle = (m_frame - StartFrame) % (2 * (FlickFrames + GlideFrames));
        var direction = cycle < FlickFrames + GlideFrames ? -1 : 1;
        var step = cycle % (FlickFrames + GlideFrames);
        var along = (Math.Min(step, FlickFrames) - FlickFrames / 2f) * Step * direction;
        input.Pointers.Add(new PointerState(0, ScreenSize / 2 + new Vector2(along, 0), IsDown: step <= FlickFrames));
    }

    public void Present(DrawList drawList)
    {
    }

    public bool OpenLink(Uri address) => false;

    public void Dispose()
    {
    }
}
