/*
 * Compares mean colours in a real window's screenshot of the fruit aisle with the colours expected
 * there, taking the places to sample from a headless layout of the same scene and size.
 */
using System.Numerics;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The fruit aisle in a real window: the program's screenshot shows it where a headless run of the same size lays it out.</summary>
public sealed class AisleWindowTests
{
    [WindowFact]
    public void The_fruit_aisle_draws_its_shelves_groceries_banner_and_floor()
    {
        var pixels = Screenshot.Of("FruitAisle");
        // The layout needs the screenshot's size, since its rectangles are used directly as pixel
        // positions.
        using var layout = new TestHost(Screenshot.Window).WithAisles();
        layout.Start("FruitAisle");
        var apple = Screenshot.Mean(pixels, layout.Top("Apple2").Rect);
        Assert.True(apple.R > 0.55f && apple.R > apple.G + 0.25f && apple.R > apple.B + 0.25f, $"the apple is {apple}, not red");
        var pear = Screenshot.Mean(pixels, layout.Top("Pear1").Rect);
        Assert.True(pear.G > pear.B + 0.2f && pear.R > pear.B, $"the pear is {pear}, not green-yellow");
        // The price's own pixels fall inside the sampled square and pull the mean away from plain
        // tag yellow, so the bounds leave room.
        var tag = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Aisle/Shelves/Unit1/Apple2/Tag").Rect);
        Assert.True(tag.R > 0.65f && tag.G > 0.5f && tag.B < tag.G - 0.15f, $"the price tag is {tag}, not yellow under its price");
        var banner = Screenshot.Mean(pixels, layout.Find("/Canvas/Main/Aisle/Banner").Rect);
        Assert.True(banner.R > 0.8f && banner.G > 0.8f && banner.B > 0.75f, $"the banner is {banner}, not white");
        // Screen space starts at the bottom left, so this samples x 1150 to 1210 and y 0 to 60,
        // near the bottom right corner.
        var floor = Screenshot.Mean(pixels, new Vector2(1180, 30), 30);
        Assert.True(floor.R > 0.8f && floor.R >= floor.G && floor.G > floor.B, $"the floor is {floor}, not warm tiles");
    }
}
