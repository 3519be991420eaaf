using Stage;

namespace Korvath;

/// <summary>Questions about an animator's state.</summary>
public static class AnimationStateExt
{
    /// <summary>Whether a parameter with exactly that name and type exists.</summary>
    public static bool HasParameterOfType(this Animator self, string name, AnimatorParameterType type) => self.HasParameter(name, type);

    /// <summary>Whether the current state carries the tag, has played through once and is not fading to another.</summary>
    public static bool HasFinishedPlayingAnim(this Animator self, string tag)
    {
        var state = self.CurrentState;
        return state.NormalizedTime >= 1 && !self.IsInTransition && state.IsTag(tag);
    }

    /// <summary>Whether the current state carries the tag.</summary>
    public static bool IsPlayingTag(this Animator self, string tag) => self.CurrentState.IsTag(tag);
}
