namespace Korvath.Pretend;

/// <summary>A component that may answer with a <typeparamref name="T"/> for another object's saved record.</summary>
public interface IDataProvider<T> : IDataProvider where T : class
{
    /// <summary>The answer for this record, or none when the record is not this provider's concern.</summary>
    T? ProvideData(SaveObjectData data);
}
