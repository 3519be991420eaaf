using System.Numerics;
using Korvath.Tween;

namespace Korvath.Pretend;

/// <summary>
/// The glide of a dragged object back to its home position, shared by the drags that send objects home: the object
/// is in action from the start of the glide until the update in which it ends.
/// </summary>
public static class HomeGlide
{
    /// <summary>
    /// Starts a linear glide of the owner's node to <paramref name="home"/> over <paramref name="duration"/> seconds
    /// and puts the owner in action; the callback runs when the glide completes. Returns the running glide.
    /// </summary>
    public static ITween Start(PtdObject owner, Vector2 home, float duration, OnCompleteCallback? onComplete = null)
    {
        var tween = new CTweenMove(owner.Node, home, duration, Easing.Linear, TargetType.UiRect);
        if (onComplete != null)
            tween.SetCompleteCallback(onComplete);
        var glide = tween.Start();
        owner.IsInAction = true;
        return glide;
    }

    /// <summary>Advances a running glide by a frame; the update in which it ends clears it and takes the owner out of action.</summary>
    public static void Advance(ref ITween? glide, PtdObject owner, float dt)
    {
        if (glide == null || glide.UpdateTween(dt))
            return;
        glide = null;
        owner.IsInAction = false;
    }
}
