namespace Korvath.Generic;

/// <summary>A holder of one value that can be exchanged with another holder's.</summary>
public interface ISwappable<T>
{
    T SwapData { get; set; }
}
