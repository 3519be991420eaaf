/*
 * Checks that a UIMask supplies its node with a ClipMask once frames run, and that it adds just
 * one.
 */
using Korvath.Tests.Tween;
using Stage;

namespace Korvath.Tests.UI;

public sealed class UIMaskTests : IDisposable
{
    readonly TweenScene m_scene = new("""
        { "name": "Window", "rect": { "size": [300, 300] }, "components": [ { "type": "UIMask" } ] }
        """);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void The_mask_adds_one_clip_element_on_its_first_frame()
    {
        var window = m_scene.Find("Window");
        Assert.Null(window.GetBehaviour<ClipMask>());

        // Running past the first frame would expose a mask that adds another element on later
        // frames.
        m_scene.Stage.Host.RunFrames(3);

        Assert.Single(window.GetBehaviours<ClipMask>());
    }
}
