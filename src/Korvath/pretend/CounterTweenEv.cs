namespace Korvath.Pretend;

/// <summary>A pattern that plays a counter's tween.</summary>
public sealed class CounterTweenEv : BaseReceiverEv;
