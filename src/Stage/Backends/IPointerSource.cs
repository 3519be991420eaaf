namespace Stage;

/// <summary>
/// Pointers that do not come from the system, such as a player the game runs itself; a backend merges them into its
/// input path, so the dispatch cannot tell them from a mouse or a finger.
/// </summary>
public interface IPointerSource
{
    /// <summary>
    /// Called by the backend once a frame, after it has read its own pointers: adds this frame's states. The frame
    /// time is the real time since the frame before, so a source that moves as a hand does keeps a hand's speed.
    /// </summary>
    void AddPointers(List<PointerState> pointers, float frameTime);
}
