using System.Numerics;

namespace Stage;

/// <summary>Pointers that move for ever without a script that grows, for the frame benchmarks.</summary>
public sealed partial class HeadlessBackend
{
    /// <summary>How far round its circle a circling pointer goes each frame, in radians.</summary>
    public const float CircleStep = 0.05f;

    IMotion? m_motion;

    /// <summary>
    /// Next frame: the pointer goes down at a point; from then on it drags round the circle of a radius whose rightmost
    /// point that is, <see cref="CircleStep"/> a frame, until it is released.
    /// </summary>
    public HeadlessBackend Circle(Vector2 from, float radius, int pointer = 0) => Begin(new Circling(pointer, from, radius));

    /// <summary>
    /// Next frame: the pointer goes down at one point and moves to the other in a number of frames, lets go there and
    /// stays up for a number of frames while what it flicked glides on, then flicks back the same way; until it is released.
    /// </summary>
    public HeadlessBackend Flicks(Vector2 from, Vector2 to, int flickFrames, int glideFrames, int pointer = 0)
    {
        Verify.That(flickFrames >= 1 && glideFrames >= 1, $"a flick needs at least one frame of moving and one of gliding, not {flickFrames} and {glideFrames}");
        return Begin(new Flicking(pointer, from, to, flickFrames, glideFrames));
    }

    HeadlessBackend Begin(IMotion motion) =>
        Enqueue(() =>
        {
            m_motion = motion;
            AdvanceMotion();
        });

    /// <summary>Runs at the start of every frame, before its scripted step: the moving pointer takes its next state.</summary>
    void AdvanceMotion()
    {
        if (m_motion != null)
            m_pointers[m_motion.Pointer] = m_motion.Next();
    }

    void StopMotion(int pointer)
    {
        if (m_motion?.Pointer == pointer)
            m_motion = null;
    }

    interface IMotion
    {
        int Pointer { get; }

        PointerState Next();
    }

    sealed class Circling(int pointer, Vector2 from, float radius) : IMotion
    {
        readonly Vector2 m_centre = from - new Vector2(radius, 0);
        int m_step;

        public int Pointer => pointer;

        public PointerState Next()
        {
            var angle = m_step++ * CircleStep;
            return new PointerState(pointer, m_centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, true);
        }
    }

    sealed class Flicking(int pointer, Vector2 from, Vector2 to, int flickFrames, int glideFrames) : IMotion
    {
        int m_frame;

        public int Pointer => pointer;

        public PointerState Next()
        {
            var half = flickFrames + glideFrames;
            var frame = m_frame;
            m_frame = (m_frame + 1) % (2 * half);
            var (start, end) = frame < half ? (from, to) : (to, from);
            var step = frame % half;
            var position = Vector2.Lerp(start, end, Math.Min(step, flickFrames) / (float)flickFrames);
            return new PointerState(pointer, position, step <= flickFrames);
        }
    }
}
