using Korvath;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The lobby's customer-service desk: of its figures one, picked at random, is at the desk on every visit; for each of
/// the others an event (the template's sender, its event id followed by the figure's number from 1) tells the scene,
/// so it can react to who is away, a closed sign at an empty window for instance.
/// </summary>
public sealed class CustomerServiceController : PtdComponentActive
{
    [Authored] Node[] m_customerService = [];
    [Authored] BaseSenderEv m_onRandomCustomerServiceEv = new();
    int m_max;
    Random m_rand = null!;

    /// <summary>Which figure is at the desk this visit, or -1 before the start or when there are none.</summary>
    public int Chosen { get; private set; } = -1;

    /// <summary>Runs once after every object of the scene has been set up: counts the figures and hides them all.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_rand = MathExtensions.GetRandom();
        m_max = m_customerService.Length;
        foreach (var figure in m_customerService)
            figure.SetActive(false);
    }

    /// <summary>Runs once when the scene starts, after every object's set-up: shows one figure and tells the scene about each of the others, in order.</summary>
    public override void OnStartGame()
    {
        base.OnStartGame();
        if (!IsActive)
            return;
        if (m_max == 0)
        {
            Stage.Log.Warning($"customer service {Node.Path} has no figures; nobody is at the desk");
            return;
        }
        Chosen = GetRandom(0, m_max);
        m_customerService[Chosen].SetActive(true);
        for (var i = 0; i < m_max; i++)
        {
            if (i != Chosen)
                BroadcastEvent(new BaseSenderEv(m_onRandomCustomerServiceEv.m_senderId, m_onRandomCustomerServiceEv.m_eventId + (i + 1)));
        }
    }

    /// <summary>Runs for every event routed to the owner: only the activators; the desk itself answers nothing.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }

    /// <summary>A random whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int GetRandom(int min, int max) => m_rand.Next(min, max);
}
