/*
 * Checks the arithmetic of WindowPlacement on plain numbers, with no window open: which monitor a
 * saved corner belongs to, where a restored window goes and how large it may be.
 */
using System.Numerics;

namespace Stage.Raylib.Tests;

public sealed class WindowPlacementTests
{
    static readonly (Vector2, Vector2)[] s_twoMonitors = [(Vector2.Zero, new Vector2(1920, 1080)), (new Vector2(1920, 0), new Vector2(2560, 1440))];

    [Theory]
    [InlineData(100, 200, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(2000, 100, 1)]
    [InlineData(1900, 100, 1)]
    [InlineData(-48, 0, 0)]
    [InlineData(-49, 0, -1)]
    [InlineData(5000, 100, -1)]
    [InlineData(100, 1040, -1)]
    public void A_remembered_position_counts_when_its_corner_lies_well_inside_a_monitor(int x, int y, int monitor)
    {
        // The rows pin a margin of 48: x = -48 still counts and -49 does not, while 1900 goes to
        // the second monitor because it is only 20 left of that one's edge at 1920.
        Assert.Equal(monitor, WindowPlacement.MonitorAt(x, y, s_twoMonitors));
    }

    [Theory]
    [InlineData(0, 0, 0, 48)]
    [InlineData(300, 20, 300, 48)]
    [InlineData(300, 48, 300, 48)]
    [InlineData(300, 500, 300, 500)]
    [InlineData(300, 1070, 300, 1032)]
    public void A_restored_window_keeps_its_title_bar_on_the_monitor(int x, int y, int placedX, int placedY)
    {
        // The lowest y allowed is 1080 - 48 = 1032, so 1070 moves up.
        Assert.Equal((placedX, placedY), WindowPlacement.KeepTitleBarOn(x, y, s_twoMonitors[0]));
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(4096, 4096, 1920, 1032)]
    [InlineData(1920, 1080, 1920, 1032)]
    public void A_remembered_size_is_cut_to_the_monitor_with_room_for_the_title_bar(int width, int height, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowPlacement.Fit(width, height, new Vector2(1920, 1080)));
    }
}
