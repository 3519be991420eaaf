using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Steps through a row of objects one at a time: each matching event sends the step on show out and brings the next
/// one in, unless a step is still tweening in or out, and once the last step has come in the done event goes out.
/// The last step stays on show.
/// </summary>
public sealed class PtdSequential : PtdComponentActive, IUpdateableComponent
{
    [Authored] PtdObject?[] m_sequences = [];
    [Authored] string m_startTweenId = "";
    [Authored] string m_doneTweenId = "";
    [Authored] SequentialEv[] m_sequenceEvs = [];
    [Authored] bool m_hasDoneEv;
    [Authored] BaseSenderEv m_onDoneEv = new();
    readonly Queue<PtdObject> m_queues = new();
    string[] m_startIds = [];
    string[] m_doneIds = [];
    PtdObject? m_cur;
    PtdObject? m_prev;
    bool m_isDoneDue;

    /// <summary>Whether the step on show or the one that went out last is still tweening.</summary>
    public bool IsPlaying => (m_cur?.Tweener.IsPlaying ?? false) || (m_prev?.Tweener.IsPlaying ?? false);

    /// <summary>The step on show, or none before the first one came in.</summary>
    public PtdObject? Current => m_cur;

    /// <summary>
    /// Runs once after every object of the scene has been set up: hides every step, queues them in order and brings
    /// the first one in. An empty slot is logged and left out.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_startIds = [m_startTweenId];
        m_doneIds = [m_doneTweenId];
        m_queues.Clear();
        for (var i = 0; i < m_sequences.Length; i++)
        {
            var step = m_sequences[i];
            if (step == null)
            {
                Stage.Log.Warning($"sequential {Node.Path} of ptd object {Owner.ObjectId}: step {i} is empty and is skipped");
                continue;
            }
            step.Node.SetActive(false);
            m_queues.Enqueue(step);
        }
        SetNextStep();
    }

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first step event that matches moves on.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_sequenceEvs, ev, scope) == null)
            return false;
        SetNextStep();
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_sequenceEvs);

    /// <summary>
    /// Runs every frame, first in the owner's update: the step that went out is hidden once it has stopped tweening,
    /// and a done event due from a last step without a start tween goes out.
    /// </summary>
    public void UpdateComponent(float dt)
    {
        if (m_prev != null && !m_prev.Tweener.IsPlaying)
            m_prev.Node.SetActive(false);
        if (!m_isDoneDue)
            return;
        m_isDoneDue = false;
        BroadcastEvent(m_onDoneEv);
    }

    /// <summary>
    /// Sends the step on show out and brings the next one in, unless a step is still tweening or none is left. A step
    /// without a start tween to play counts as in at once; as the last one, its done event goes out on the next frame,
    /// as a tween's would at the earliest, and so never from the initialisation, before every object can hear it.
    /// </summary>
    public void SetNextStep()
    {
        if (IsPlaying || m_queues.Count == 0)
            return;
        if (m_cur != null)
        {
            m_prev = m_cur;
            m_prev.Tweener.PlayExistingTween(m_doneIds, null);
        }
        m_cur = m_queues.Dequeue();
        m_cur.Node.SetActive(true);
        if (!m_cur.Tweener.PlayExistingTween(m_startIds, OnStepIn))
            m_isDoneDue = IsDoneDue;
    }

    void OnStepIn()
    {
        if (IsDoneDue)
            BroadcastEvent(m_onDoneEv);
    }

    bool IsDoneDue => m_queues.Count == 0 && m_hasDoneEv;
}
