namespace Korvath.Pretend;

/// <summary>A pattern that steps a sequence.</summary>
public sealed class SequentialEv : BaseReceiverEv;
