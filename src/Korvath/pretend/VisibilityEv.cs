using Stage;

namespace Korvath.Pretend;

/// <summary>A pattern that shows or hides a node when it matches.</summary>
public sealed class VisibilityEv : ActivatorEv
{
    /// <summary>The node shown or hidden; none means the owner's own node.</summary>
    public Node? m_otherObject;
}
