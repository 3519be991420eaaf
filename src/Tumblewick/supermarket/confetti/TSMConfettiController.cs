using Korvath;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A burst of confetti over an area: the pieces, each a random picture, are made once and hidden; a start event sets
/// them falling and recycling above the area until a stop event hides them again.
/// </summary>
public sealed class TSMConfettiController : PtdComponentActive, IUpdateableComponent
{
    [Authored] List<Sprite> m_sprites = [];
    [Authored] Node? m_template;
    [Authored] BaseReceiverEv m_onStartConfettiEv = new();
    [Authored] BaseReceiverEv m_onStopConfettiEv = new();
    [Authored] LayoutRect? m_area;
    [Authored] int m_total;
    readonly List<TSMConfetti> m_confetties = [];
    Random m_rand = null!;
    bool m_isAnimated;

    public IReadOnlyList<TSMConfetti> Confetties => m_confetties;

    public bool IsAnimated => m_isAnimated;

    /// <summary>Runs once after every object of the scene has been set up: makes the pieces from the template, the template itself the first, all hidden.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_rand = MathExtensions.GetRandom();
        if (m_template == null || m_template.GetBehaviour<TSMConfetti>() == null)
        {
            Stage.Log.Error($"confetti {Node.Path} has no piece with its confetti behaviour to copy; it shows nothing");
            return;
        }
        for (var i = 0; i < m_total; i++)
        {
            var node = i == 0 ? m_template : Stage.Instantiate(m_template, Node, keepWorldPlacement: false);
            node.Name = "confetti" + i;
            if (i == 0)
                node.SetParent(Node, keepWorldPlacement: false);
            if (m_sprites.Count > 0 && node.GetBehaviour<Image>() is { } image)
            {
                image.Sprite = m_sprites[m_rand.Next(m_sprites.Count)];
                image.SetNativeSize();
            }
            var piece = node.GetBehaviour<TSMConfetti>()!;
            piece.InitConfetti(m_area, m_rand);
            m_confetties.Add(piece);
        }
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the start event sets the pieces falling and the stop event hides them.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (m_onStartConfettiEv.Matches(ev, scope, ignoreScope: false))
        {
            m_isAnimated = true;
            foreach (var piece in m_confetties)
                piece.Node.SetActive(true);
            return true;
        }
        if (!m_onStopConfettiEv.Matches(ev, scope, ignoreScope: false))
            return false;
        m_isAnimated = false;
        foreach (var piece in m_confetties)
        {
            piece.Reset();
            piece.Node.SetActive(false);
        }
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onStartConfettiEv).Add(m_onStopConfettiEv);

    /// <summary>Every frame, from the play object: while falling, one step of every piece.</summary>
    public void UpdateComponent(float dt)
    {
        if (!IsActive || !m_isAnimated)
            return;
        for (var i = 0; i < m_confetties.Count; i++)
            m_confetties[i].UpdateConfetti(dt);
    }
}
