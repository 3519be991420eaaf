/*
 * Checks the table that pairs engine keys with Raylib keys: one test compares all of KeyMap.All
 * with the Key enum, the other samples single keys through KeyMap.ToRaylib.
 */
using Raylib_cs;

namespace Stage.Raylib.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        // The comparison is ordered, so KeyMap.All must list its entries by ascending Key value,
        // the order in which Enum.GetValues returns them.
        Assert.Equal(keys, KeyMap.All.Select(entry => entry.Key));
        Assert.DoesNotContain(KeyMap.All, entry => entry.Raylib == KeyboardKey.Null);
        Assert.Equal(KeyMap.All.Length, KeyMap.All.Select(entry => entry.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    public void Ranges_line_up_at_both_ends(Key key, KeyboardKey raylib) => Assert.Equal(raylib, KeyMap.ToRaylib(key));
}
