namespace Korvath.UI;

/// <summary>A started swipe ended with the release.</summary>
public delegate void OnEndSwipe(SwipeEventData ev);
