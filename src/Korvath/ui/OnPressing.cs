namespace Korvath.UI;

/// <summary>A frame passed with the pointer down, by that frame's time in seconds.</summary>
public delegate void OnPressing(float dt);
