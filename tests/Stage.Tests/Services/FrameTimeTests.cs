/*
 * Runs two frames with a chosen raw frame time and checks the host's clock: 0.5 is reported as
 * 0.1, negative, NaN and infinite input as 0, and the frame still counts.
 */
namespace Stage.Tests.Services;

public sealed class FrameTimeTests
{
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void The_frame_time_is_capped_so_a_stall_never_makes_things_jump(float raw, float expected)
    {
        using var stage = new TestHost();
        stage.Backend.FrameTime = raw;

        stage.Host.RunFrames(2);

        Assert.Equal(expected, stage.Host.Time.Delta);
        Assert.Equal(2, stage.Host.Time.Frame);
        Assert.Equal(expected * 2, stage.Host.Time.Elapsed, 5);
    }
}
