namespace Stage;

/// <summary>A loaded scene: its name and its place in the build list (-1 when it is not listed).</summary>
public readonly record struct SceneInfo(string Name, int BuildIndex);
