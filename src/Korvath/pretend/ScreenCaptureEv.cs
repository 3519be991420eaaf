namespace Korvath.Pretend;

/// <summary>A pattern that asks for a screen capture.</summary>
public sealed class ScreenCaptureEv : BaseReceiverEv;
