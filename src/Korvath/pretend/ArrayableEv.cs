namespace Korvath.Pretend;

/// <summary>A pattern that names a key or value of an arrangement.</summary>
public sealed class ArrayableEv : BaseReceiverEv;
