using System.Globalization;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Sends events numbered with a random number: at the start of the game, if asked, "ev_startrandom" and a number of
/// the start range from its node; and at each matching event, the event's template with a number of its range
/// appended to the event id. Ranges include both ends.
/// </summary>
public sealed class PtdRandomNumber : PtdComponentActive
{
    const string StartEventId = "ev_startrandom";

    [Authored] RandomNumberEvent[] m_randomNumberEvs = [];
    [Authored] bool m_randomOnStart;
    [Authored] int m_minNumber;
    [Authored] int m_maxNumber;

    /// <summary>Runs once after every object of the scene has been set up: a range written highest first is logged, and drawn from the right way round.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_randomOnStart)
            WarnIfReversed("start range", m_minNumber, m_maxNumber);
        foreach (var numberEv in m_randomNumberEvs)
        {
            var sender = numberEv.m_onRandomNumberEv;
            WarnIfReversed($"range of {sender.m_eventId}", sender.m_minNumber, sender.m_maxNumber);
        }
    }

    /// <summary>Runs once after every object has loaded: an active component asked to sends its numbered start event.</summary>
    public override void OnStartGame()
    {
        base.OnStartGame();
        if (m_randomOnStart && IsActive)
            GenerateRandomEvent(new BaseSenderEv(Node.Name, StartEventId), GetRandom(m_minNumber, m_maxNumber));
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first numbered event that matches sends its template with a number of its range.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_randomNumberEvs, ev, scope)?.m_onRandomNumberEv is not { } sender)
            return false;
        GenerateRandomEvent(sender, GetRandom(sender.m_minNumber, sender.m_maxNumber));
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_randomNumberEvs);

    /// <summary>
    /// A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included, from a fresh generator.
    /// A range given highest first is drawn from the right way round; the draw runs in 64 bits, so the largest integer can come out.
    /// </summary>
    public static int GetRandom(int min, int max)
    {
        var (low, high) = min <= max ? (min, max) : (max, min);
        return (int)MathExtensions.GetRandom().NextInt64(low, (long)high + 1);
    }

    /// <summary>Sends an event with the ids of <paramref name="ev"/> and <paramref name="number"/> appended to its event id in decimal.</summary>
    public void GenerateRandomEvent(BaseSenderEv ev, int number) =>
        BroadcastEvent(new BaseSenderEv(ev.m_senderId, ev.m_eventId + number.ToString(CultureInfo.InvariantCulture)));

    void WarnIfReversed(string range, int min, int max)
    {
        if (min > max)
            Stage.Log.Warning($"random number {Node.Path} of ptd object {Owner.ObjectId}: {range} runs from {min} down to {max}; it is drawn from {max} to {min}");
    }

    /// <summary>A pattern that sends its numbered template when it matches.</summary>
    public sealed class RandomNumberEvent : BaseReceiverEv
    {
        public RandomNumberSenderEv m_onRandomNumberEv = new();
    }

    /// <summary>A template whose event id gets a number from its range, both ends included, appended when it is sent.</summary>
    public sealed class RandomNumberSenderEv : BaseSenderEv
    {
        public int m_minNumber;
        public int m_maxNumber;

        public RandomNumberSenderEv()
        {
        }

        /// <summary>A copy of the template's two ids.</summary>
        public RandomNumberSenderEv(BaseSenderEv template)
            : base(template)
        {
        }
    }
}
