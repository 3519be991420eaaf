using System.Numerics;
using Korvath.Core;
using Korvath.Tween;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Brings its object back after it was destroyed: back where it started (or at a respawn position), at scale 0
/// behind its siblings, it waits the respawn time and pops in over a third of it. The destruction controller starts
/// and runs the respawn.
/// </summary>
public sealed class PtdRespawnable : PtdComponentBase, IRespawnable
{
    [Authored] float m_respawnTime;
    [Authored] bool m_hasRespawnPos;
    [Authored] Vector2 m_respawnPos;
    [Authored] bool m_hasRespawnTween;
    [Authored] string m_respawnTweenId = "";
    ITween? m_tween;
    Vector2 m_originPos;
    float m_originRotation;
    PtdObject? m_originParent;
    Node? m_originTrasformParent;

    public bool HasRespawned { get; set; }

    /// <summary>Runs once after every object of the scene has been set up: remembers where the object starts.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController) => CacheInitialState();

    /// <summary>Remembers the object's anchored position, rotation, node parent and parent object.</summary>
    public void CacheInitialState()
    {
        var root = Owner.RootTransform;
        m_originPos = root.AnchoredPosition;
        m_originRotation = root.Rotation();
        m_originTrasformParent = root.Node.Parent;
        m_originParent = Owner.Parent;
    }

    /// <summary>
    /// Runs when the destroyed object starts to respawn, from the destruction controller: the object goes back under
    /// its start node, to its start (or respawn) position and rotation, at scale 0 behind its siblings, belonging to
    /// its start parent; the respawn tween plays if asked, and the pop-in to full size waits the respawn time.
    /// </summary>
    public override void Reinit()
    {
        var root = Owner.RootTransform;
        if (m_originTrasformParent != null && !m_originTrasformParent.IsDestroyed)
            root.Node.SetParent(m_originTrasformParent, keepWorldPlacement: true);
        root.AnchoredPosition = m_hasRespawnPos ? m_respawnPos : m_originPos;
        root.SetRotation(m_originRotation);
        root.SetScale(Vector2.Zero);
        root.Node.SetAsFirstSibling();
        Owner.SetParent(m_originParent);
        if (m_hasRespawnTween)
            Owner.Tweener.PlayExistingTween([m_respawnTweenId], null);
        m_tween = new CTweenScale(root.Node, Vector2.One, m_respawnTime / 3, m_respawnTime, Easing.OutBounce, TargetType.UiRect).Start();
    }

    /// <summary>Runs every frame of a respawn: the pop-in moves on; false once it has ended, or when there is none.</summary>
    public bool Respawn(float dt)
    {
        if (m_tween == null)
            return false;
        if (m_tween.UpdateTween(dt))
            return true;
        m_tween = null;
        return false;
    }
}
