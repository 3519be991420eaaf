/*
 * Runs CAnimations by hand on an image that belongs to no stage, passing the time steps straight
 * to Play and reading back the sprite shown.
 */
using System.Numerics;
using Korvath.Generic;
using Stage;

namespace Korvath.Tests.Util;

public sealed class CAnimationsTests
{
    /// <summary>
    /// The pixel array holds four bytes per pixel, and the sizes differ so that fitting can be
    /// seen.
    /// </summary>
    static Sprite Frame(string name, int size) => new(name, new Texture(size, size, new byte[size * size * 4]));

    readonly Image m_image = new Node("Picture").AddBehaviour<Image>();
    readonly Sprite[] m_frames = [Frame("f0", 8), Frame("f1", 16), Frame("f2", 32)];

    [Fact]
    public void Frames_advance_once_their_time_has_run_out_and_wrap()
    {
        var animations = new CAnimations([new AnimData { Id = "walk", Sprites = m_frames }], m_image, 0.2f);
        animations.SetAnim("walk");
        var shown = new List<string>();

        // The first 0.15 s is short of 0.2 s and keeps f0; the second makes 0.3 s and shows f1.
        // The extra 0.1 s is not carried over, or the third call would already show f2.
        for (var i = 0; i < 7; i++)
        {
            animations.Play(0.15f);
            shown.Add(m_image.Sprite!.Name);
        }

        Assert.Equal(["f0", "f1", "f1", "f2", "f2", "f0", "f0"], shown);
    }

    [Fact]
    public void An_unknown_id_stops_playing_and_leaves_the_last_frame()
    {
        var animations = new CAnimations([new AnimData { Id = "walk", Sprites = m_frames, MaxSize = 10 }], m_image, 0.1f);
        animations.SetAnim("walk");
        animations.Play(0.15f);

        animations.SetAnim("run");
        animations.Play(0.15f);

        Assert.Equal("f1", m_image.Sprite!.Name);
        // The 16 by 16 frame f1 was fitted to MaxSize 10, and that size stays too.
        Assert.Equal(new Vector2(10, 10), m_image.Rect.Size);
    }

    [Fact]
    public void Ids_must_be_unique() =>
        Assert.Throws<InvalidOperationException>(() =>
            new CAnimations([new AnimData { Id = "a" }, new AnimData { Id = "a" }], m_image, 0.1f));
}
