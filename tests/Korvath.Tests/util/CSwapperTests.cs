/*
 * Swaps the values of two holders through CSwapper, then swaps one holder with itself to show that
 * its value survives.
 */
using Korvath.Generic;

namespace Korvath.Tests.Util;

public sealed class CSwapperTests
{
    sealed class Holder(string data) : ISwappable<string>
    {
        /// <summary>
        /// The setter is needed because the swap writes through this property.
        /// </summary>
        public string SwapData { get; set; } = data;
    }

    [Fact]
    public void Two_holders_exchange_their_values_and_one_holder_with_itself_changes_nothing()
    {
        var swapper = new CSwapper<string>();
        var a = new Holder("a");
        var b = new Holder("b");

        swapper.SetSwap(a, b);
        swapper.SetSwap(a, a);

        Assert.Equal(("b", "a"), (a.SwapData, b.SwapData));
    }
}
