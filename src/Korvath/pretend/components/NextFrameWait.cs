using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Lets a routine go on in a later frame than the one it was started in. A routine started while the frame's
/// behaviours run is resumed in that same frame's routine pass, so a plain yield would not wait a frame.
/// </summary>
sealed class NextFrameWait(FrameTime time) : IWait
{
    readonly long m_frame = time.Frame;

    public bool KeepWaiting(float dt) => time.Frame <= m_frame;
}
