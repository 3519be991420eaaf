namespace Stage;

/// <summary>Waits until some seconds of frame time have passed.</summary>
public sealed class WaitSeconds(float seconds) : IWait
{
    float m_elapsed;

    public bool KeepWaiting(float dt)
    {
        m_elapsed += dt;
        return m_elapsed < seconds;
    }
}
