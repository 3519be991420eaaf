namespace Korvath.UI;

/// <summary>The pointer came up after being held for a total time in seconds.</summary>
public delegate void OnEndPress(float totalPressTime);
