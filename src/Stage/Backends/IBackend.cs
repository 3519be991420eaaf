using System.Numerics;

namespace Stage;

/// <summary>What the host needs from a platform: input, drawing, sound output and the system's link opener.</summary>
public interface IBackend : IDisposable
{
    /// <summary>Called first in every frame: fills in this frame's input, frame time and screen size.</summary>
    void BeginFrame(InputFrame input);

    /// <summary>Called last in every frame, with everything the frame draws.</summary>
    void Present(DrawList drawList);

    /// <summary>The screen (window) size in pixels right now.</summary>
    Vector2 ScreenSize { get; }

    IAudioOutput Audio { get; }

    /// <summary>Hands an address the host has already checked to the system's opener; false when none could be started.</summary>
    bool OpenLink(Uri address);
}
