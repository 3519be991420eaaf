/*
 * Presses F11 on the test backend, steps the host twice and shows that WentDown holds for one
 * frame only.
 */
namespace Stage.Tests.Input;

public sealed class KeyboardTests
{
    [Fact]
    public void A_key_went_down_only_in_the_frame_it_was_pressed()
    {
        using var stage = new TestHost();
        stage.Backend.PressKey(Key.F11);

        stage.Host.Step();
        // Read before the next Step, which ends it.
        var first = (stage.Host.Keyboard.WentDown(Key.F11), stage.Host.Keyboard.WentDown(Key.Escape));
        stage.Host.Step();

        Assert.Equal((true, false), first);
        Assert.False(stage.Host.Keyboard.WentDown(Key.F11));
        Assert.False(stage.Host.Keyboard.IsDown(Key.F11));
    }
}
