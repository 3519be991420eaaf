using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The wide background of a scene shown in sections: it opens near its left end and slides left, once a section is
/// done, to show the next.
/// </summary>
public static class ScrollingBackground
{
    /// <summary>Seconds the background takes to slide on to the next section.</summary>
    public const float SlideDuration = 1;

    // The owner's tween played when a section is done, so the scene can cheer the child on.
    static readonly string[] s_next = ["next"];

    /// <summary>
    /// Sets the background near its left end and returns how far it may slide either way: half its excess width over
    /// the screen. On screens more than twice as wide as high it is drawn at 90 % of its height.
    /// </summary>
    public static float Place(LayoutRect bg, Vector2 screen)
    {
        var moveLimitX = (bg.Width - bg.Node.Root.Rect.Width) * 0.5f;
        bg.SetX(moveLimitX + Constants.BgOffsetX);
        if (screen.Y > 0 && screen.X / screen.Y > 2.0f)
            bg.SetScale(new Vector2(1, 0.9f));
        return moveLimitX;
    }

    /// <summary>A section is done: the slide from where the background is to the later sections' place, the owner's "next" tween.</summary>
    public static CLerp NextSection(LayoutRect bg, float moveLimitX, float ratio, PtdObject owner)
    {
        owner.Tweener.PlayExistingTween(s_next, null);
        return new CLerp(bg.Pos(), new Vector2(-moveLimitX * ratio, 0), SlideDuration);
    }

    /// <summary>Every frame while a slide runs: moves the background; false once the slide has ended.</summary>
    public static bool Slide(LayoutRect bg, CLerp slide, float dt)
    {
        if (!slide.IsLerping(dt, out var position))
            return false;
        bg.SetPos(position);
        return true;
    }
}
