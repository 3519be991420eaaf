namespace Korvath.Tests.Core.Probes;

/// <summary>One of two systems sharing a base class, to test lookups by the base type.</summary>
public sealed class DerivedSystemB : JournalSystem;
