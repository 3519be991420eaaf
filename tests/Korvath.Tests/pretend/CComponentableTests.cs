/*
 * Checks a component container that either refuses an instance it already holds or keeps repeats,
 * and that looks components up by type in the order they were added.
 */
using Korvath.Generic;

namespace Korvath.Tests.Pretend;

public sealed class CComponentableTests
{
    [Fact]
    public void Without_duplicates_a_component_is_held_once_and_with_them_as_often_as_added()
    {
        var single = new CComponentable<object>(allowDuplicate: false);
        var many = new CComponentable<object>(allowDuplicate: true);
        var thing = new object();

        Assert.True(single.AddComponent(thing));
        Assert.False(single.AddComponent(thing));
        many.AddComponents([thing, thing]);

        Assert.Single(single.Components);
        Assert.Equal(2, many.Components.Count);
        // Removal takes out one occurrence, so of two equal entries one stays.
        Assert.True(many.RemoveComponent(thing));
        Assert.Single(many.Components);
        Assert.False(single.RemoveComponent(new object()));
    }

    [Fact]
    public void Components_are_found_by_type_in_order()
    {
        var box = new CComponentable<object>(allowDuplicate: true);
        box.AddComponents(["b", 1, "a", 2, "b"]);

        // A lookup by type returns the first match, or null when there is none.
        Assert.Equal("b", box.GetComponent<string>());
        Assert.Null(box.GetComponent<Uri>());
        Assert.Equal(["b", "a"], box.GetComponents<string>());
    }
}
