namespace Korvath.Tween;

/// <summary>Whether a chainer's queued groups advance together or one after another.</summary>
public enum TweenerType
{
    Simultaneous = 0,
    StepByStep = 1,
}
