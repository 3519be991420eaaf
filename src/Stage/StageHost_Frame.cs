using System.Numerics;

namespace Stage;

public sealed partial class StageHost
{
    readonly List<Behaviour> m_frameOrder = [];
    readonly List<Canvas> m_canvases = [];
    long m_frameOrderVersion = -1;

    // Whether a behaviour may be due its first-frame hook: set when one is created, when the tree changes (a waiting
    // one may have become active) and when one is enabled; cleared by a pass that leaves none waiting for a later
    // frame, so a settled scene does not walk every behaviour for first frames each frame.
    bool m_firstFramesMaybeDue;

    /// <summary>The root canvases, in tree order.</summary>
    internal List<Canvas> RootCanvases
    {
        get
        {
            RebuildFrameOrder();
            return m_canvases;
        }
    }

    /// <summary>Runs the first-frame hook of every active behaviour created before this frame that has not had it, in tree order.</summary>
    void RunFirstFrameHooks()
    {
        if (!m_firstFramesMaybeDue)
            return;
        m_firstFramesMaybeDue = false;
        RebuildFrameOrder();
        var frame = Time.Frame;
        for (var i = 0; i < m_frameOrder.Count; i++)
        {
            var behaviour = m_frameOrder[i];
            if (behaviour.FirstFrameDone || !behaviour.Created)
                continue;
            if (behaviour.CreatedFrame >= frame)
            {
                m_firstFramesMaybeDue = true;
                continue;
            }
            if (!IsRunnable(behaviour))
                continue;
            behaviour.FirstFrameDone = true;
            Guard(behaviour, "OnFirstFrame", static b => b.RunFirstFrame());
        }
    }

    /// <summary>Makes the next frame look for behaviours due their first-frame hook.</summary>
    internal void MarkFirstFramesMaybeDue() => m_firstFramesMaybeDue = true;

    /// <summary>Runs the per-frame hook of every active, enabled behaviour that has had its first frame, in tree order.</summary>
    void RunFrameHooks(float dt)
    {
        RebuildFrameOrder();
        // Behaviours added while the hooks run wait for the next frame: iterate the order as it was.
        var count = m_frameOrder.Count;
        for (var i = 0; i < count && i < m_frameOrder.Count; i++)
        {
            var behaviour = m_frameOrder[i];
            if (!behaviour.FirstFrameDone || !IsRunnable(behaviour))
                continue;
            Guard(behaviour, "OnFrame", dt, static (b, dt) => b.RunFrame(dt));
        }
    }

    bool IsRunnable(Behaviour behaviour) =>
        behaviour.Enabled && behaviour.Node.Host == this && behaviour.Node.ActiveInHierarchy;

    void RebuildFrameOrder()
    {
        if (m_frameOrderVersion == m_structureVersion)
            return;
        m_frameOrderVersion = m_structureVersion;
        m_frameOrder.Clear();
        m_canvases.Clear();
        foreach (var root in m_roots)
            Collect(root, insideCanvas: false);
    }

    void Collect(Node node, bool insideCanvas)
    {
        var canvas = node.GetBehaviour<Canvas>();
        if (canvas != null && !insideCanvas)
            m_canvases.Add(canvas);
        else
            canvas?.Rect.ReleaseFromScreen();
        m_frameOrder.AddRange(node.Behaviours);
        // By index: an enumerator over the read-only list would be boxed, one allocation per node.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], insideCanvas || canvas != null);
    }

    /// <summary>Places every root canvas over its scaler's safe area of the screen (all of it by default) at the scaler's factor.</summary>
    void RefreshCanvases()
    {
        var canvases = RootCanvases;
        var screen = Screen.Size;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var scaler = canvas.Node.GetBehaviour<ScreenScaler>();
            var area = scaler?.SafeAreaFor(screen) ?? new Rect(Vector2.Zero, screen);
            var scale = scaler?.ScaleFactorFor(area.Size) ?? 1;
            canvas.ScaleFactor = scale;
            canvas.Viewport = area;
            canvas.IsLetterboxed = area.Size != screen;
            canvas.Rect.DriveByScreen(area, scale);
        }
    }
}
