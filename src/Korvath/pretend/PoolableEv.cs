namespace Korvath.Pretend;

/// <summary>A pattern that takes an object from its pool or returns it.</summary>
public sealed class PoolableEv : BaseReceiverEv;
