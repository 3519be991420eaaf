using System.Numerics;

namespace Korvath.Pretend;

/// <summary>A pattern that destroys an object, with its tween and the event sent once it is gone.</summary>
public sealed class DestroyerEv : BaseReceiverEv
{
    public Vector2 m_anchorFromCenter;
    public string m_destroyTweenId = "";
    public BaseSenderEv m_onDestroyedEv = new();
}
