namespace Korvath.Tween;

/// <summary>Reads and writes one kind of value on one scene element.</summary>
public interface ITweenTarget<T> where T : ITweenTargetData
{
    /// <summary>Stores the element's current value in a new <c>TargetData</c> array of <paramref name="data"/> and returns it.</summary>
    T GetTargetData(T data);

    /// <summary>Writes <c>data.TargetData</c> into the element.</summary>
    void SetTargetData(T data);
}
