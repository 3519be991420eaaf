using System.Numerics;

namespace Stage;

/// <summary>What a backend reports at the start of a frame; one instance is refilled every frame.</summary>
public sealed class InputFrame
{
    /// <summary>The raw time since the previous frame, in seconds; the host caps it.</summary>
    public float FrameTime;

    public Vector2 ScreenSize;

    /// <summary>
    /// Every pointer the backend knows of, in the order its states happened: a pointer may appear several times, so
    /// a press shorter than a frame is a down state followed by an up state. Its last state is where it stays; a
    /// pointer that vanishes while down counts as released.
    /// </summary>
    public readonly List<PointerState> Pointers = [];

    public readonly List<Key> KeysWentDown = [];

    public readonly List<Key> KeysWentUp = [];

    /// <summary>Set when the user asked to end the program (closed the window).</summary>
    public bool CloseRequested;

    public void Clear()
    {
        FrameTime = 0;
        Pointers.Clear();
        KeysWentDown.Clear();
        KeysWentUp.Clear();
        CloseRequested = false;
    }
}
