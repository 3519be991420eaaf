namespace Korvath.Pretend;

/// <summary>A pattern that acts on an object's drawing.</summary>
public sealed class RendererEv : BaseReceiverEv;
