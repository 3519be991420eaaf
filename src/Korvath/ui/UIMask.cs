using Stage;

namespace Korvath.UI;

/// <summary>Marks a node whose children are drawn, and hit, only inside its rectangle.</summary>
public sealed class UIMask : Behaviour
{
    /// <summary>On its first frame: adds the host's clip element to its node, unless one is there.</summary>
    protected override void OnFirstFrame()
    {
        if (Node.GetBehaviour<ClipMask>() == null)
            Node.AddBehaviour<ClipMask>();
    }
}
