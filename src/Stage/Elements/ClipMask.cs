namespace Stage;

/// <summary>Clips the drawing and pointer hits of the node's descendants to its rectangle.</summary>
public sealed class ClipMask : Behaviour;
