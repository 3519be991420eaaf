namespace Stage;

/// <summary>Something a routine can yield to wait for; asked once per frame until it is over.</summary>
public interface IWait
{
    /// <summary>Called once a frame with the frame time; true while the routine must keep waiting.</summary>
    bool KeepWaiting(float dt);
}
