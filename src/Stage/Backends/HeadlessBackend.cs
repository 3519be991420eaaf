using System.Numerics;

namespace Stage;

/// <summary>
/// The backend for tests and windowless runs: a fixed frame time, a fixed screen, scripted pointers and keys
/// (one scripted step a frame, which may pass a pointer through several states, and pointers that circle or flick for ever), the last draw list kept, links recorded instead of opened, and timed sound.
/// </summary>
public sealed partial class HeadlessBackend : IBackend
{
    readonly Queue<Action> m_script = new();
    readonly Dictionary<int, PointerState> m_pointers = [];
    readonly List<PointerState> m_passing = [];
    readonly List<Key> m_keysDown = [];
    readonly List<Uri> m_links = [];
    readonly TimedAudioOutput m_audio;

    /// <param name="recordSounds">Whether <see cref="TimedAudio"/> records every sound played; a run that only measures the game leaves the record out.</param>
    public HeadlessBackend(Vector2? screenSize = null, float frameTime = 1f / 60f, bool recordSounds = true)
    {
        m_audio = new TimedAudioOutput { RecordsPlays = recordSounds };
        ScreenSize = screenSize ?? new Vector2(1920, 1080);
        FrameTime = frameTime;
    }

    public Vector2 ScreenSize { get; set; }

    public float FrameTime { get; set; }

    /// <summary>The draw list of the last presented frame.</summary>
    public DrawList? LastDrawList { get; private set; }

    public IReadOnlyList<Uri> OpenedLinks => m_links;

    /// <summary>Whether the system has an opener for links; without one, as on a machine with no browser, nothing opens.</summary>
    public bool CanOpenLinks { get; set; } = true;

    public TimedAudioOutput TimedAudio => m_audio;

    public IAudioOutput Audio => m_audio;

    /// <summary>How many scripted steps have not run yet.</summary>
    public int PendingSteps => m_script.Count;

    /// <summary>Next frame: the pointer goes down at a point.</summary>
    public HeadlessBackend Press(Vector2 position, int pointer = 0) =>
        Enqueue(() => m_pointers[pointer] = new PointerState(pointer, position, true));

    /// <summary>Next frame: the pointer moves to a point, staying down or up as it was.</summary>
    public HeadlessBackend Move(Vector2 position, int pointer = 0) =>
        Enqueue(() => m_pointers[pointer] = new PointerState(pointer, position, m_pointers.TryGetValue(pointer, out var s) && s.IsDown));

    /// <summary>Next frame: the pointer is released where it is, and stops any endless motion.</summary>
    public HeadlessBackend Release(int pointer = 0) =>
        Enqueue(() =>
        {
            StopMotion(pointer);
            m_pointers[pointer] = m_pointers.TryGetValue(pointer, out var s) ? s with { IsDown = false } : new PointerState(pointer, Vector2.Zero, false);
        });

    /// <summary>Press at one point, move to the other in a number of equal steps (one a frame), then release.</summary>
    public HeadlessBackend Drag(Vector2 from, Vector2 to, int steps, int pointer = 0)
    {
        Verify.That(steps >= 1, $"a drag needs at least one step, not {steps}");
        Press(from, pointer);
        for (var i = 1; i <= steps; i++)
            Move(Vector2.Lerp(from, to, i / (float)steps), pointer);
        return Release(pointer);
    }

    /// <summary>Press and release at one point on consecutive frames.</summary>
    public HeadlessBackend Tap(Vector2 position, int pointer = 0) => Press(position, pointer).Release(pointer);

    /// <summary>Next frame: the pointer goes down and comes back up at a point within the frame, as a quick tap on a trackpad.</summary>
    public HeadlessBackend QuickTap(Vector2 position, int pointer = 0) =>
        States(new PointerState(pointer, position, true), new PointerState(pointer, position, false));

    /// <summary>
    /// Next frame: the pointers go through these states in this order, each staying in the last one given for it;
    /// how a backend reports presses and moves shorter than a frame.
    /// </summary>
    public HeadlessBackend States(params PointerState[] states)
    {
        Verify.That(states.Length > 0, "a frame of pointer states needs at least one state");
        return Enqueue(() =>
        {
            foreach (var state in states)
            {
                m_passing.Add(state);
                m_pointers[state.Id] = state;
            }
        });
    }

    /// <summary>Frames in which the script does nothing, the pointers staying as they are.</summary>
    public HeadlessBackend Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
            Enqueue(() => { });
        return this;
    }

    /// <summary>Next frame: the pointer is no longer reported at all, as a lifted touch.</summary>
    public HeadlessBackend ForgetPointer(int pointer) =>
        Enqueue(() =>
        {
            StopMotion(pointer);
            m_pointers.Remove(pointer);
        });

    /// <summary>Next frame: a key goes down (and comes back up the frame after).</summary>
    public HeadlessBackend PressKey(Key key) => Enqueue(() => m_keysDown.Add(key));

    public void BeginFrame(InputFrame input)
    {
        input.FrameTime = FrameTime;
        input.ScreenSize = ScreenSize;
        var keysUp = m_keysDown.Count > 0 ? [.. m_keysDown] : Array.Empty<Key>();
        m_keysDown.Clear();
        input.KeysWentUp.AddRange(keysUp);
        AdvanceMotion();
        if (m_script.Count > 0)
            m_script.Dequeue()();
        input.KeysWentDown.AddRange(m_keysDown);
        input.Pointers.AddRange(m_passing);
        foreach (var (id, state) in m_pointers)
        {
            if (!Passed(id))
                input.Pointers.Add(state);
        }
        m_passing.Clear();
    }

    public void Present(DrawList drawList) => LastDrawList = drawList;

    public bool OpenLink(Uri address)
    {
        if (!CanOpenLinks)
            return false;
        m_links.Add(address);
        return true;
    }

    public void Dispose()
    {
    }

    bool Passed(int pointer)
    {
        foreach (var state in m_passing)
        {
            if (state.Id == pointer)
                return true;
        }
        return false;
    }

    HeadlessBackend Enqueue(Action step)
    {
        m_script.Enqueue(step);
        return this;
    }
}
