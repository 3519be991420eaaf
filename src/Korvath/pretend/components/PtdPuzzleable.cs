using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Sends its solved event once per visit, on the first frame every one of its conditions reports solved; no
/// conditions count as solved at once. An entry that is no puzzle condition is a content error: it is logged and
/// the puzzle never reports solved, since the piece it stands for can never be checked.
/// </summary>
public sealed class PtdPuzzleable : PtdComponentActive, IUpdateableComponent
{
    [Authored] PtdComponentBase[] m_puzzleables = [];
    [Authored] PuzzleableEv m_onSolvedEv = new();
    IPuzzleSolveCondition[] m_puzzleConditions = [];
    bool m_hasSolved;
    bool m_isMisconfigured;

    public bool HasSolved => m_hasSolved;

    /// <summary>Runs once after every object of the scene has been set up: gathers the conditions.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        var conditions = new List<IPuzzleSolveCondition>(m_puzzleables.Length);
        foreach (var entry in m_puzzleables)
        {
            if (entry is IPuzzleSolveCondition condition)
                conditions.Add(condition);
            else
                Misconfigured(entry);
        }
        m_puzzleConditions = [.. conditions];
    }

    /// <summary>Every frame, first in the owner's update: until solved, checks every condition.</summary>
    public void UpdateComponent(float dt)
    {
        if (m_hasSolved || m_isMisconfigured)
            return;
        foreach (var condition in m_puzzleConditions)
        {
            if (!condition.HasSolved)
                return;
        }
        m_hasSolved = true;
        BroadcastEvent(m_onSolvedEv);
    }

    void Misconfigured(PtdComponentBase? entry)
    {
        m_isMisconfigured = true;
        Stage.Log.Error($"puzzle {Node.Path} of ptd object {Owner.ObjectId}: {entry?.GetType().Name ?? "a missing component"} is no puzzle condition; the puzzle is never solved");
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
