using Stage;

namespace Korvath;

/// <summary>Decides, for a child being visited, whether the visit descends into it.</summary>
public delegate bool ShouldRecursive(Node node);
