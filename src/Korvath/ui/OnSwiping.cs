namespace Korvath.UI;

/// <summary>A swipe moved while outside the swipe threshold.</summary>
public delegate void OnSwiping(SwipeEventData ev);
