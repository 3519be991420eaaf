using System.Numerics;

namespace Stage.Raylib;

/// <summary>
/// A frame's drawing as steps (see <see cref="DrawCommand"/>), recorded as the draw list gives them and drawn when
/// the frame ends. A frame that fits the snapshot puts its copy back and draws its changing steps only. Otherwise,
/// when the frame's steps are steady against the last frame's for at least half a window of quads, the steady ones
/// are drawn first and copied into a new snapshot, then the changing ones over them; else the frame is drawn in order.
/// </summary>
sealed partial class Renderer
{
    const float WorthSnapshot = 0.5f;

    // How much more a new plan must hold steady than a snapshot that still fits, to be worth its copy.
    const float WorthRetaking = 1.25f;

    readonly FrameSnapshot? m_snapshot;
    DrawCommand[] m_steps = new DrawCommand[1024];
    DrawCommand[] m_lastSteps = new DrawCommand[1024];
    bool[] m_changing = new bool[1024];
    (Vector2 Min, Vector2 Max)[] m_changingBounds = new (Vector2, Vector2)[64];
    int m_stepCount;
    int m_lastStepCount;
    int m_textureVersion;
    PixelBox m_scissor;
    bool m_opensItem;
    bool m_onlyClears;

    /// <summary>Called by <see cref="Begin"/>, once the back buffer is cleared: a new frame's steps start.</summary>
    void BeginSteps()
    {
        m_stepCount = 0;
        m_opensItem = false;
        m_onlyClears = true;
    }

    /// <summary>Keeps a step, and the count of the clips and what they let through, which decide how later steps are recorded.</summary>
    void Record(in DrawCommand step)
    {
        if (m_stepCount == m_steps.Length)
            Array.Resize(ref m_steps, m_stepCount * 2);
        m_steps[m_stepCount++] = step;
        if (step.Kind != DrawCommandKind.Clear)
            m_onlyClears = false;
        if (step.Kind == DrawCommandKind.PushClip)
            EnterClip(step.Clip);
        else if (step.Kind == DrawCommandKind.PopClip)
            LeaveClip(step.Clip);
    }

    /// <summary>Called by <see cref="End"/>: draws the frame's steps, from the snapshot when they fit it, then keeps them as the last frame's.</summary>
    void DrawSteps()
    {
        var steps = m_steps.AsSpan(0, m_stepCount);
        m_clipDepth = 0;
        m_visible = new Rect(0, 0, m_width, m_height);
        var fits = m_snapshot != null && m_snapshot.Fits(m_width, m_height, m_textureVersion) && m_snapshot.Matches(steps);
        // A snapshot whose tail was cut short (frames of different lengths) gives way to a plan holding much more.
        var tail = 0;
        var steadyArea = 0f;
        var planned = m_snapshot != null && (!fits || m_snapshot.Tail < steps.Length) && TryPlan(steps, out tail, out steadyArea)
            && (!fits || steadyArea > WorthRetaking * m_snapshot.SteadyArea);
        if (fits && !planned)
        {
            m_snapshot!.Restore();
            DrawCalls++;
            SendChanging(steps, m_snapshot.Changing);
        }
        else if (planned)
        {
            for (var i = 0; i < tail; i++)
            {
                if (!m_changing[i])
                    Send(in steps[i]);
            }
            Flush();
            m_snapshot!.Take(steps[..tail], m_changing.AsSpan(0, tail), steadyArea, m_width, m_height, m_textureVersion);
            SendChanging(steps, m_changing.AsSpan(0, tail));
        }
        else
        {
            foreach (ref readonly var step in steps)
                Send(in step);
        }
        (m_steps, m_lastSteps) = (m_lastSteps, m_steps);
        m_lastStepCount = m_stepCount;
    }

    /// <summary>The changing steps before the tail (as long as the marks), then every step from it, in order.</summary>
    void SendChanging(ReadOnlySpan<DrawCommand> steps, ReadOnlySpan<bool> changing)
    {
        for (var i = 0; i < changing.Length; i++)
        {
            if (changing[i])
                Send(in steps[i]);
        }
        for (var i = changing.Length; i < steps.Length; i++)
            Send(in steps[i]);
    }

    /// <summary>
    /// Marks the frame's steps against the last frame's: a step changes when it differs from the last frame's at its
    /// index, or fills a pixel a changing step before it fills now or filled then. From the first change of a clip, a
    /// changing step inside one, or (when the frames have different lengths) the first difference, every step is the
    /// tail's. False when the steady quads before the tail (their pixels, counted by bounding box) are not worth a copy.
    /// </summary>
    bool TryPlan(ReadOnlySpan<DrawCommand> steps, out int tail, out float steadyArea)
    {
        var last = m_lastSteps.AsSpan(0, m_lastStepCount);
        var aligned = steps.Length == last.Length;
        tail = aligned ? steps.Length : DrawCommand.CommonStart(steps, last);
        if (m_changing.Length < steps.Length)
            m_changing = new bool[m_steps.Length];
        var bounds = 0;
        for (var i = 0; i < tail; i++)
        {
            var changed = aligned && !DrawCommand.Alike(steps.Slice(i, 1), last.Slice(i, 1));
            var step = steps[i].Bounds;
            m_changing[i] = changed || OverlapsChanging(step, bounds);
            if (!m_changing[i])
                continue;
            if (steps[i].Kind != DrawCommandKind.Quad || steps[i].ClipDepth != 0)
            {
                tail = i;
                break;
            }
            AddChanging(ref bounds, step);
            if (changed)
                AddChanging(ref bounds, last[i].Bounds);
        }
        while (tail > 0 && steps[tail - 1].ClipDepth > 0)
            tail--;
        steadyArea = 0f;
        for (var i = 0; i < tail; i++)
        {
            if (!m_changing[i])
                steadyArea += steps[i].Area(m_width, m_height);
        }
        return steadyArea >= WorthSnapshot * m_width * m_height;
    }

    bool OverlapsChanging((Vector2 Min, Vector2 Max) step, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (DrawCommand.Overlap(step, m_changingBounds[i]))
                return true;
        }
        return false;
    }

    void AddChanging(ref int count, (Vector2 Min, Vector2 Max) bounds)
    {
        if (count == m_changingBounds.Length)
            Array.Resize(ref m_changingBounds, count * 2);
        m_changingBounds[count++] = bounds;
    }

    void Send(in DrawCommand step)
    {
        switch (step.Kind)
        {
            case DrawCommandKind.Quad:
                if (step.OpensItem != 0)
                    m_batches.NextItem();
                m_batches.Add(new TextureRegion(step.Texture, step.U0, step.V0, step.U1, step.V1), step.BottomLeft, step.TopLeft, step.TopRight, step.BottomRight, step.Color);
                break;
            case DrawCommandKind.Clear:
                Clear(step.Box, step.Color);
                break;
            case DrawCommandKind.PushClip:
                SendPush(step.Clip);
                break;
            case DrawCommandKind.PopClip:
                SendPop(step.Clip);
                break;
        }
    }
}
