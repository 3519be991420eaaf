/*
 * Compares the colours the program really draws with the places where a layout run puts things.
 * The screenshot supplies only pixels and a headless TestHost of the same window size supplies
 * only positions, so a failure means that an object is missing, moved or recoloured. Each check
 * averages a small patch and tests the relation between colour channels rather than exact values,
 * which leaves room for shading.
 */
using System.Numerics;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The register checkout in a real window: the program's screenshot shows its counter, register, people and buttons where a headless run of the same size lays them out.</summary>
public sealed class CashierWindowTests
{
    [WindowFact]
    public void The_checkout_draws_its_counter_belt_register_keys_carrier_bag_people_and_done_button()
    {
        var pixels = Screenshot.Of("Cashier");
        // The host must have the screenshot's size, or its world positions would point at other
        // pixels.
        using var layout = new TestHost(Screenshot.Window).WithAisles();
        layout.Start("Cashier");
        // The canvas is drawn at 720 / 1080 of its units; the register's red front shows left of its keys.
        var register = Screenshot.Mean(pixels, layout.Find(CashierHost.View + "/Register").Rect.WorldPosition + new Vector2(-175, -100) * (720f / 1080), 6);
        Assert.True(register.R > 0.6f && register.R > register.G + 0.3f, $"the register is {register}, not red");
        // Offsets are given in canvas units and scaled by 2/3 to pixels: (34, 22) lands about (23,
        // 15) from the key's centre, still on its face.
        var key = Screenshot.Mean(pixels, layout.Find(CashierHost.View + "/Register/Key5").Rect.WorldPosition + new Vector2(34, 22) * (720f / 1080), 3);
        Assert.True(key.R > 0.8f && key.G > 0.8f && key.B > 0.8f, $"the key is {key}, not white");
        var total = Screenshot.Mean(pixels, layout.Find(CashierHost.View + "/Register/KeyTotal").Rect.WorldPosition + new Vector2(-80, 20) * (720f / 1080), 3);
        Assert.True(total.G > total.R + 0.15f && total.G > total.B + 0.15f, $"the total key is {total}, not green");
        var belt = Screenshot.Mean(pixels, layout.Find(CashierHost.View + "/Belt").Rect.WorldPosition, 4);
        Assert.True(belt.R < 0.35f && belt.G < 0.35f && belt.B < 0.4f, $"the belt is {belt}, not dark rubber");
        // The counter is sampled at a fixed window point instead of a looked-up node, so this
        // check depends on the window's size and the scene's arrangement.
        var counter = Screenshot.Mean(pixels, new Vector2(640, 80), 20);
        Assert.True(counter.R > 0.6f && counter.R > counter.B + 0.2f, $"the counter is {counter}, not wood");
        var carrier = Screenshot.Mean(pixels, layout.Find(CashierHost.View + "/CarrierBag").Rect.WorldPosition + new Vector2(-70, -23) * (720f / 1080), 3);
        Assert.True(carrier.G > carrier.R + 0.2f && carrier.G > carrier.B + 0.2f, $"the carrier bag's band is {carrier}, not green");
        // Single throws unless exactly one person stands at the place, so a missing or doubled
        // cashier fails here before any colour is read.
        var cashier = layout.Find(CashierHost.View + "/CashierPlace").Children.Single().Rect;
        var face = Screenshot.Mean(pixels, cashier.WorldBounds.Center, 10);
        Assert.True(face.R > face.B + 0.1f, $"the cashier's face is {face}, not skin");
        var done = Screenshot.Mean(pixels, layout.Find("/Canvas/Done").Rect.WorldPosition + new Vector2(-120, -20) * (720f / 1080), 3);
        Assert.True(done.G > done.R + 0.2f && done.G > done.B + 0.2f, $"the done button is {done}, not green");
    }
}
