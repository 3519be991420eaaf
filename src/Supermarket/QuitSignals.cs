using System.Runtime.InteropServices;

namespace Supermarket;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a request to quit, which the frame loop answers as it answers a closed
/// window: the scene saves, then the program ends. A second signal is let through, so a stuck program can still
/// be stopped.
/// </summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] m_registrations;
    volatile bool m_received;

    public QuitSignals()
    {
        m_registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    /// <summary>Whether a signal asked the program to quit; read by the frame loop once a frame.</summary>
    public bool Requested => m_received;

    /// <summary>The signal that asked, for the log.</summary>
    public PosixSignal Signal { get; private set; }

    public void Dispose()
    {
        foreach (var registration in m_registrations)
            registration.Dispose();
    }

    /// <summary>Runs on a signal-handling thread: the first signal only sets the flag; later ones keep their usual effect.</summary>
    void OnSignal(PosixSignalContext context)
    {
        if (Requested)
            return;
        Signal = context.Signal;
        context.Cancel = true;
        m_received = true;
    }
}
