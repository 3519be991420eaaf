namespace Korvath.Serialization;

/// <summary>A persister of records of type <typeparamref name="T"/>.</summary>
public interface IPersister<T> : IPersister;
