using Korvath.Tween;

namespace Tumblewick.Supermarket;

/// <summary>The supermarket modes' way of playing one named pose after another on a play object.</summary>
static class TweenSteps
{
    /// <summary>
    /// Plays the tweens of one id, then <paramref name="then"/> once they have all finished. A scene that has no
    /// tween of that id goes straight on, so a missing pose can never leave a figure waiting for good.
    /// </summary>
    public static void PlayThen(this CTweenChainer tweener, string[] id, OnCompleteCallback? then = null)
    {
        if (tweener.PlayExistingTween(id, then) || then == null || tweener.IsTweenPlaying(id[0]))
            return;
        then();
    }
}
