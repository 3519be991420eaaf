using Stage;

namespace Korvath.Tween;

/// <summary>What every tween behaviour names: its id, and optionally another node to animate instead of its own.</summary>
public sealed class TweenCommonData
{
    public string m_id = "";
    public Node? m_otherTarget;

    /// <summary>The node the tween animates: the other target when set, else <paramref name="go"/>.</summary>
    public Node GetTweenObject(Node go) => m_otherTarget ?? go;
}
