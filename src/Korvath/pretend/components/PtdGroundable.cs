using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>A ground area: falling objects whose landing area touches it land.</summary>
public sealed class PtdGroundable : PtdComponentBase, IGroundable
{
    [Authored] LayoutRect? m_groundArea;

    /// <summary>Runs once after every object of the scene has been set up: a ground without an area is logged, and nothing lands on it.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        if (m_groundArea == null)
            Stage.Log.Error($"groundable {Node.Path} of ptd object {Owner.ObjectId} has no ground area; nothing lands on it");
    }

    /// <summary>The ground area and the falling object's landing area, both placed in root coordinates, overlap or touch.</summary>
    public bool IsGrounded(IGravityable gravityable) =>
        m_groundArea != null && RectExt.Intersects(m_groundArea.RectAgainstRoot(), gravityable.GroundBound);
}
