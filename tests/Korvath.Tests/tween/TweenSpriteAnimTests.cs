/*
 * Plays a flipbook tween from a JSON scene on a simulated host and checks the image after stepped
 * frames. Both tests step the host by hand and read the node that the field's scene describes.
 */
using System.Numerics;
using Stage;

namespace Korvath.Tests.Tween;

public sealed class TweenSpriteAnimTests : IDisposable
{
    /// <summary>
    /// Clips last 0.1 s against 0.05 s frames. Only the first has a maximum size and a matching
    /// entry in m_clipPositions.
    /// </summary>
    readonly TweenScene m_scene = new("""
        { "name": "Flipbook", "rect": { "position": [0, 0], "size": [64, 64] }, "components": [
            { "type": "Image" },
            { "type": "TweenSpriteAnim", "m_tweenData": { "m_id": "tw_anim" }, "m_clipPositions": [[10, 20]],
              "m_clips": [ { "m_sprite": "s0", "m_duration": 0.1, "m_maxSize": 50 }, { "m_sprite": "s1", "m_duration": 0.1 }, { "m_sprite": "s2", "m_duration": 0.1 } ] },
            { "type": "TweenChainer", "m_playOnStart": ["tw_anim"] } ] }
        """, frameTime: 0.05f);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Clips_show_one_after_another_and_only_clips_with_a_position_or_size_change_the_image()
    {
        var image = m_scene.Find("Flipbook").GetBehaviour<Image>()!;
        var frames = new List<(string Sprite, Vector2 Position)>();

        for (var i = 0; i < 14; i++)
        {
            m_scene.Stage.Host.Step();
            frames.Add((image.Sprite?.Name ?? "-", image.Rect.AnchoredPosition));
        }

        Assert.Equal(
            ["s0", "s0", "s0", "s1", "s1", "s1", "s1", "s2", "s2", "s2", "s2", "s2", "s2", "s2"],
            frames.Select(f => f.Sprite));
        // The later clips carry no position or size, so (10, 20) and the fitted 50 by 20 must
        // outlast s0.
        Assert.All(frames, f => Assert.Equal(new Vector2(10, 20), f.Position));
        Assert.Equal(new Vector2(50, 20), image.Rect.Size);
    }

    [Fact]
    public void A_clip_with_a_maximum_size_shows_its_sprite_fitted_to_it()
    {
        m_scene.Stage.Host.Step();

        Assert.Equal(new Vector2(50, 20), m_scene.Find("Flipbook").Rect.Size);
    }
}
