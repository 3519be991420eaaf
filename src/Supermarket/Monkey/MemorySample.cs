namespace Supermarket;

/// <summary>The memory a monkey run measured once a number of its events had been sent.</summary>
public readonly record struct MemorySample(int Events, long Managed, long Resident);
