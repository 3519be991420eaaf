using System.Numerics;

namespace Stage;

/// <summary>
/// Turns pointer states into node notifications, once a frame before behaviours run: down on press;
/// begin-drag and drag once the pointer is 10 pixels from where it went down, then drag on every move;
/// on release up, then click (when released over the click handler that got down), then end-drag.
/// </summary>
sealed class PointerDispatcher(StageHost host)
{
    /// <summary>How far, in screen pixels, a pointer moves from where it went down before a drag begins.</summary>
    public const float DragThreshold = 10;

    sealed class Track
    {
        public int Id;
        public bool Down;
        public bool Seen;
        public bool Dragging;
        public Vector2 PressPosition;
        public Vector2 LastPosition;
        public Node? DownTarget;
        public Node? ClickTarget;
        public Node? DragTarget;
    }

    readonly List<Track> m_tracks = [];
    readonly HitTester m_hits = new(host);

    /// <summary>
    /// Called once a frame before behaviours run: applies the states in the order given, one pointer possibly
    /// several times, then releases the pointers that were down and are no longer reported.
    /// </summary>
    public void Dispatch(List<PointerState> pointers)
    {
        foreach (var track in m_tracks)
            track.Seen = false;
        foreach (var state in pointers)
            Apply(state);
        foreach (var track in m_tracks)
        {
            if (!track.Seen && track.Down)
                Release(track, track.LastPosition);
        }
    }

    void Apply(PointerState state)
    {
        var track = GetTrack(state.Id);
        track.Seen = true;
        if (state.IsDown && !track.Down)
        {
            Press(track, state.Position);
            return;
        }
        if (!track.Down)
            return;
        Move(track, state.Position);
        if (!state.IsDown)
            Release(track, state.Position);
    }

    void Press(Track track, Vector2 position)
    {
        var hit = m_hits.HitTest(position);
        track.Down = true;
        track.Dragging = false;
        track.PressPosition = position;
        track.LastPosition = position;
        track.DownTarget = NodeHandlers.FindHandler(hit, PointerKind.Down);
        track.ClickTarget = NodeHandlers.FindHandler(hit, PointerKind.Click);
        track.DragTarget = NodeHandlers.FindDragHandler(hit);
        Send(track.DownTarget, PointerKind.Down, track, position);
    }

    void Move(Track track, Vector2 position)
    {
        if (position == track.LastPosition || track.DragTarget == null)
            return;
        if (!track.Dragging)
        {
            if (Vector2.Distance(position, track.PressPosition) < DragThreshold)
                return;
            track.Dragging = true;
            // A drag taken by another node, such as a scrolling panel under a button, is not a tap of the pressed
            // node: the button moves with the finger, so the release would otherwise still land on it.
            if (track.ClickTarget != track.DragTarget)
                track.ClickTarget = null;
            Send(track.DragTarget, PointerKind.BeginDrag, track, position);
        }
        Send(track.DragTarget, PointerKind.Drag, track, position);
        track.LastPosition = position;
    }

    void Release(Track track, Vector2 position)
    {
        var hit = m_hits.HitTest(position);
        Send(track.DownTarget, PointerKind.Up, track, position);
        if (track.ClickTarget != null && NodeHandlers.FindHandler(hit, PointerKind.Click) == track.ClickTarget)
            Send(track.ClickTarget, PointerKind.Click, track, position);
        if (track.Dragging)
            Send(track.DragTarget, PointerKind.EndDrag, track, position);
        track.Down = false;
        track.Dragging = false;
        track.DownTarget = track.ClickTarget = track.DragTarget = null;
    }

    void Send(Node? target, PointerKind kind, Track track, Vector2 position)
    {
        if (target == null || !target.IsLive || !target.ActiveInHierarchy)
            return;
        var data = new PointerData(track.Id, position, position - track.LastPosition, track.PressPosition);
        host.Guard(target, HookName(kind), (kind, data), static (node, call) => NodeHandlers.Invoke(node, call.kind, call.data));
    }

    static string HookName(PointerKind kind) => kind switch
    {
        PointerKind.Click => "pointer Click",
        PointerKind.Down => "pointer Down",
        PointerKind.Up => "pointer Up",
        PointerKind.BeginDrag => "pointer BeginDrag",
        PointerKind.Drag => "pointer Drag",
        _ => "pointer EndDrag",
    };

    Track GetTrack(int id)
    {
        foreach (var track in m_tracks)
        {
            if (track.Id == id)
                return track;
        }
        var added = new Track { Id = id };
        m_tracks.Add(added);
        return added;
    }
}
