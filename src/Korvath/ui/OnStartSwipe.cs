namespace Korvath.UI;

/// <summary>A swipe has started: the pointer moved more than the swipe threshold from where the drag began.</summary>
public delegate void OnStartSwipe(SwipeEventData ev);
