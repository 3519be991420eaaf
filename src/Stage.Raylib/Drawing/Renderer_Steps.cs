namespace Stage.Raylib;

/// <summary>
/// A frame's drawing as steps (see <see cref="DrawCommand"/>), each recorded as the draw list gives it. While a
/// frame's steps are those of the snapshot, nothing is drawn; at the snapshot's last step the copy is put back, and
/// drawing goes on from there. A frame that parts from the snapshot before its end draws the steps it skipped after
/// all, so it gives the pixels it would have given without one. A snapshot is taken where the last two frames parted,
/// when the steps before hold at least half a window of quads to draw.
/// </summary>
sealed partial class Renderer
{
    const float WorthSnapshot = 0.5f;

    readonly FrameSnapshot? m_snapshot;
    DrawCommand[] m_steps = new DrawCommand[1024];
    DrawCommand[] m_lastSteps = new DrawCommand[1024];
    int m_stepCount;
    int m_lastStepCount;
    int m_textureVersion;
    PixelBox m_scissor;
    bool m_opensItem;
    bool m_onlyClears;

    // The frame so far is the snapshot's steps, which are recorded but not drawn.
    bool m_following;

    // Where the next snapshot is taken: how many steps the last two frames began with alike, 0 for none.
    int m_cut;

    /// <summary>Called by <see cref="Begin"/>, once the back buffer is cleared: a new frame's steps start.</summary>
    void BeginSteps()
    {
        m_stepCount = 0;
        m_opensItem = false;
        m_onlyClears = true;
        m_following = m_snapshot != null && m_snapshot.Fits(m_width, m_height, m_textureVersion);
    }

    /// <summary>Called by <see cref="End"/> after the last run of quads is sent: draws what a short frame skipped, then finds the next cut.</summary>
    void EndSteps()
    {
        if (m_following)
        {
            DrawSkipped(m_stepCount);
            Flush();
        }
        m_cut = CutAfter(DrawCommand.CommonStart(m_steps.AsSpan(0, m_stepCount), m_lastSteps.AsSpan(0, m_lastStepCount)));
        (m_steps, m_lastSteps) = (m_lastSteps, m_steps);
        m_lastStepCount = m_stepCount;
    }

    void Record(in DrawCommand step)
    {
        var index = m_stepCount;
        if (index == m_steps.Length)
            Array.Resize(ref m_steps, index * 2);
        m_steps[m_stepCount++] = step;
        if (step.Kind != DrawCommandKind.Clear)
            m_onlyClears = false;
        if (m_following)
        {
            if (m_snapshot!.Holds(index, in step) && m_snapshot.Fits(m_width, m_height, m_textureVersion))
            {
                Follow(in step);
                if (index + 1 == m_snapshot.Length)
                    PutBack();
                return;
            }
            DrawSkipped(index);
        }
        Send(in step);
        if (index + 1 == m_cut)
            TakeSnapshot();
    }

    /// <summary>A step the snapshot holds: only the count of clips and what they let through are kept, so later steps are recorded as they would be drawn.</summary>
    void Follow(in DrawCommand step)
    {
        if (step.Kind == DrawCommandKind.PushClip)
            EnterClip(step.Clip);
        else if (step.Kind == DrawCommandKind.PopClip)
            LeaveClip(step.Clip);
    }

    void PutBack()
    {
        m_following = false;
        m_snapshot!.Restore();
        DrawCalls++;
    }

    /// <summary>The frame parts from the snapshot: the steps before are drawn after all, from a frame's start.</summary>
    void DrawSkipped(int count)
    {
        m_following = false;
        m_clipDepth = 0;
        m_visible = new Rect(0, 0, m_width, m_height);
        for (var i = 0; i < count; i++)
        {
            Send(in m_steps[i]);
            if (i + 1 == m_cut)
                TakeSnapshot();
        }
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

    /// <summary>At the cut, when this frame began as the last one did: every run so far is sent, and the back buffer copied.</summary>
    void TakeSnapshot()
    {
        if (m_snapshot == null || m_clipDepth > 0 || m_lastStepCount < m_cut)
            return;
        if (m_snapshot.Length == m_cut && m_snapshot.Fits(m_width, m_height, m_textureVersion))
            return;
        var steps = m_steps.AsSpan(0, m_cut);
        if (!DrawCommand.Alike(steps, m_lastSteps.AsSpan(0, m_cut)))
            return;
        Flush();
        m_snapshot.Take(steps, m_width, m_height, m_textureVersion);
    }

    /// <summary>The cut for steps that began alike for a count: back to the last step outside every clip, and none unless the quads before are worth a copy.</summary>
    int CutAfter(int alike)
    {
        while (alike > 0 && m_steps[alike - 1].ClipDepth > 0)
            alike--;
        var area = 0f;
        for (var i = 0; i < alike; i++)
            area += m_steps[i].Area(m_width, m_height);
        return area >= WorthSnapshot * m_width * m_height ? alike : 0;
    }
}
