namespace Korvath.Tween;

/// <summary>Called when a tween or a group of tweens has finished.</summary>
public delegate void OnCompleteCallback();
