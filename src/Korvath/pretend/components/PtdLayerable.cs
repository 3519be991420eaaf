using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>Puts its object in the scene's depth sorting: free objects that stand lower are drawn in front.</summary>
public sealed class PtdLayerable : PtdComponentBase, ILayerable
{
    [Authored] LayoutRect? m_layerableArea;

    public LayoutRect LayerArea { get; private set; } = null!;

    /// <summary>For a layer area centred on the object, its bottom edge.</summary>
    public float Pivot => Owner.RootTransform.Y() - LayerArea.Height / 2;

    /// <summary>Runs once after every object of the scene has been set up: takes the layer area; without one, the object's own rectangle, logged.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        if (m_layerableArea == null)
            Stage.Log.Warning($"layerable {Node.Path} of ptd object {Owner.ObjectId} has no layer area; the object's own rectangle is used");
        LayerArea = m_layerableArea ?? Owner.RootTransform;
    }

    public void SortLayer() => Owner.Node.SetAsLastSibling();
}
