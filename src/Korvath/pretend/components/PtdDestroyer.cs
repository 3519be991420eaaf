using System.Numerics;
using Korvath.Tween;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Swallows the dropped object of a contact: the object is put under the destroyer and shrinks into its anchor point,
/// or plays its own tweens of an id, and is then marked destroyed, for a pool or the destruction controller to bring
/// back; the destroyed event goes out.
/// </summary>
public sealed class PtdDestroyer : PtdComponentActive, IUpdateableComponent
{
    const float DestroyTime = 0.3f;
    const Easing DestroyEase = Easing.InOutQuad;

    [Authored] DestroyerEv[] m_destroyEvs = [];
    readonly CTweenChainer m_tweener = new();

    /// <summary>Whether a swallow is under way.</summary>
    public bool IsDestroying => m_tweener.IsPlaying;

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, a contact that the first
    /// destroy pattern matches swallows its dropped object. Events that are not contacts are ignored.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || ev is not CollisionSenderEv { m_data.m_collider: { } dropped })
            return false;
        if (FirstMatch(m_destroyEvs, ev, scope) is not { } destroy)
            return false;
        Destruct(dropped.Owner, destroy);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_destroyEvs);

    /// <summary>Runs every frame: the swallows under way move on.</summary>
    public void UpdateComponent(float dt) => m_tweener.Update(dt);

    /// <summary>
    /// Puts <paramref name="target"/> in action under the destroyer's root, keeping its place on screen, and plays its
    /// swallow: by default a move to the anchor point (fractions of the destroyer's size) and a shrink to nothing,
    /// both over 0.3 s; with a destroy tween id, the target's own tweens of that id.
    /// </summary>
    public void Destruct(PtdObject target, DestroyerEv destroyerEv)
    {
        target.IsInAction = true;
        var root = target.RootTransform;
        root.Node.SetParent(Owner.Node, keepWorldPlacement: true);
        IEnumerable<ITween> tweens;
        if (string.IsNullOrEmpty(destroyerEv.m_destroyTweenId))
        {
            var anchor = destroyerEv.m_anchorFromCenter * Owner.RootTransform.Size;
            tweens =
            [
                new CTweenMove(root.Node, anchor, DestroyTime, DestroyEase, TargetType.UiRect),
                new CTweenScale(root.Node, Vector2.Zero, DestroyTime, 0, DestroyEase, TargetType.UiRect),
            ];
        }
        else
        {
            tweens = target.Tweener.GetExistingTweens(destroyerEv.m_destroyTweenId);
        }
        m_tweener.PlayOnly(tweens, () => OnTargetDestroyed(target, destroyerEv));
    }

    /// <summary>Runs when the swallow has ended: the target is out of action and destroyed, and the destroyed event goes out.</summary>
    public void OnTargetDestroyed(PtdObject target, DestroyerEv destroyerEv)
    {
        target.IsInAction = false;
        target.IsDestroyed = true;
        BroadcastEvent(destroyerEv.m_onDestroyedEv);
    }
}
