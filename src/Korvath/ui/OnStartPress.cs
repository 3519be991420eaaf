namespace Korvath.UI;

/// <summary>The pointer went down on the node.</summary>
public delegate void OnStartPress();
