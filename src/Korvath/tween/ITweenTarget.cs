namespace Korvath.Tween;

/// <summary>Reads and writes one kind of value on one scene element.</summary>
public interface ITweenTarget<T> where T : ITweenTargetData
{
    /// <summary>Stores the element's current value in <paramref name="data"/>, without allocating, and returns it.</summary>
    T GetTargetData(T data);

    /// <summary>Writes <c>data.Value</c> into the element.</summary>
    void SetTargetData(T data);
}
