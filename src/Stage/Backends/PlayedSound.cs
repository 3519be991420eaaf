namespace Stage;

/// <summary>A sound the headless output was asked to play.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, long Frame);
