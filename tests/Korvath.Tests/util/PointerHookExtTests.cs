/*
 * Checks that adding a click listener a second time leaves one entry, moved behind the other:
 * adding first, second, first lists second, first, and the Drag list stays empty.
 */
using Stage;

namespace Korvath.Tests.Util;

public sealed class PointerHookExtTests
{
    [Fact]
    public void A_callback_is_never_registered_twice_and_moves_to_the_end()
    {
        var hooks = new PointerHooks();
        Action<PointerData> first = _ => { };
        Action<PointerData> second = _ => { };

        hooks.AddPointerHookListener(PointerKind.Click, first);
        hooks.AddPointerHookListener(PointerKind.Click, second);
        hooks.AddPointerHookListener(PointerKind.Click, first);

        Assert.Equal([second, first], hooks[PointerKind.Click]);
        Assert.Empty(hooks[PointerKind.Drag]);
    }
}
