/*
 * Checks how a ReceiverList is filled, by chained Add calls or by Of from a component, and when it
 * counts as hearing everything.
 */
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Pretend;

namespace Korvath.Tests.Pretend;

public sealed class ReceiverListTests
{
    [Fact]
    public void Patterns_are_listed_in_the_order_added_and_missing_ones_add_nothing()
    {
        BaseReceiverEv first = new(), second = new(), third = new();

        // The casts on null choose between the overload for one pattern and the one for an array;
        // a null inside the array is skipped too.
        var list = new ReceiverList().Add(first).Add((BaseReceiverEv?)null).Add(new[] { second, null, third }).Add((BaseReceiverEv[]?)null);

        Assert.Equal([first, second, third], list.Receivers);
        Assert.False(list.HearsEverything);
    }

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 2)]
    public void A_component_hears_every_event_unless_its_type_lists_its_patterns(bool lists, bool hearsEverything, int listed)
    {
        // Both rows hold two patterns, so only ListsReceivers can account for the count of 0 or 2.
        var probe = new EventProbe { ListsReceivers = lists, Receivers = [new BaseReceiverEv(), new BaseReceiverEv()] };

        var list = ReceiverList.Of(probe);

        Assert.Equal(hearsEverything, list.HearsEverything);
        Assert.Equal(listed, list.Receivers.Count);
    }
}
