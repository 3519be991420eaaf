/*
 * Checks how a PtdScreenController adapts a scene's canvas to the height-to-width ratio of the
 * screen. Each test calls Adapt, which runs a small scene on a screen of the given size and
 * returns the scaler mode, sizes, scales and mask state it ends with. The tests compare these on
 * either side of two limits, one for expanding and one for thin screens. Adapt builds and disposes
 * its own host on each call, so no test sees another's scene.
 */
using System.Numerics;
using Stage;

namespace Korvath.Tests.Pretend;

public sealed class PtdScreenControllerTests
{
    /// <summary>
    /// The text in extra is spliced in straight after the controller's last property, so a
    /// non-empty value has to begin with a comma to keep the JSON valid.
    /// </summary>
    static (ScaleMode Mode, Vector3 GameScale, Vector2 MainSize, Vector3 MainScale, bool MaskOn) Adapt(Vector2 screen, string extra = "")
    {
        using var stage = new TestHost(screen).WithFramework();
        stage.Scenes("Aisle");
        stage.Write("scenes/Aisle.json", $$"""
            { "nodes": [
                { "name": "Starter", "components": [ { "type": "SceneStarter", "m_sceneControllerObjs": ["#screen"] } ] },
                { "name": "Screen", "id": "screen", "components": [ { "type": "PtdScreenController", "m_mainCanvasScaler": "#canvas",
                    "m_mainMask": "#mask", "m_gameMainGroup": "#game", "m_mainGroup": "#main", "m_activeThinDeviceCheck": true {{extra}} } ] },
                { "name": "Canvas", "id": "canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ], "children": [
                    { "name": "Mask", "id": "mask", "components": [ { "type": "ClipMask" } ], "children": [
                        { "name": "Main", "id": "main", "rect": { "position": [10, 20], "size": [800, 600] }, "children": [
                            { "name": "Game", "id": "game" } ] } ] } ] } ] }
            """);
        stage.Host.Start();
        var mask = stage.Host.FindBehaviour<ClipMask>()!;
        // Switched off after the start, so a MaskOn of true can only come from the frame stepped
        // next.
        mask.Enabled = false;
        stage.Host.Step();
        var main = stage.Host.Find("/Canvas/Mask/Main")!.Rect;
        // Checked for each screen size: the anchored position stays as authored even where the
        // size and scale change.
        Assert.Equal(new Vector2(10, 20), main.AnchoredPosition);
        return (stage.Host.FindBehaviour<ScreenScaler>()!.Mode, stage.Host.Find("/Canvas/Mask/Main/Game")!.Rect.LocalScale, main.Size, main.LocalScale, mask.Enabled);
    }

    /// <summary>
    /// Height over width decides: 1080 / 1920 = 0.56 and 1500 / 1000 = 1.5 both expand, while the
    /// next test's 1600 / 1000 = 1.6 does not.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1500)]
    public void A_screen_no_taller_than_the_expand_ratio_switches_the_scaler_and_widens_the_game_group(int width, int height)
    {
        var adapted = Adapt(new Vector2(width, height));

        Assert.Equal(ScaleMode.Expand, adapted.Mode);
        Assert.Equal(new Vector3(1.11f, 1, 1), adapted.GameScale);
        Assert.True(adapted.MaskOn);
    }

    [Fact]
    public void A_taller_screen_keeps_the_authored_scaler_and_game_group()
    {
        var adapted = Adapt(new Vector2(1000, 1600));

        Assert.Equal(ScaleMode.MatchWidthOrHeight, adapted.Mode);
        Assert.Equal(Vector3.One, adapted.GameScale);
        Assert.True(adapted.MaskOn);
    }

    /// <summary>
    /// The two rows sit close around the limit: 2170 / 1000 = 2.17 keeps the authored 800 x 600,
    /// and 2180 / 1000 = 2.18 takes the thin size.
    /// </summary>
    [Theory]
    [InlineData(1000, 2170, false)]
    [InlineData(1000, 2180, true)]
    public void Only_a_screen_taller_than_the_thin_ratio_shrinks_the_main_group_to_the_thin_size_about_its_pivot(int width, int height, bool thin)
    {
        var adapted = Adapt(new Vector2(width, height));

        Assert.Equal(thin ? new Vector2(524, 1136) : new Vector2(800, 600), adapted.MainSize);
        Assert.Equal(thin ? new Vector3(0.95f, 1, 1) : Vector3.One, adapted.MainScale);
    }

    [Fact]
    public void An_authored_thin_size_is_used_instead_of_the_default()
    {
        var adapted = Adapt(new Vector2(1000, 2400), """, "iphoneXSize": [600, 1200]""");

        Assert.Equal(new Vector2(600, 1200), adapted.MainSize);
    }
}
