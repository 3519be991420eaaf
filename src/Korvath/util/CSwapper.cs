namespace Korvath.Generic;

/// <summary>Exchanges the values of two holders.</summary>
public sealed class CSwapper<T>
{
    /// <summary>Exchanges the two holders' values, unless they are the same holder.</summary>
    public void SetSwap(ISwappable<T> swapUnit1, ISwappable<T> swapUnit2)
    {
        if (ReferenceEquals(swapUnit1, swapUnit2))
            return;
        (swapUnit1.SwapData, swapUnit2.SwapData) = (swapUnit2.SwapData, swapUnit1.SwapData);
    }
}
