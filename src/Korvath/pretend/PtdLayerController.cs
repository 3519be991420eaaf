using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Sorts the free objects of the scene by depth: at the start they move into the layer group and are ordered so
/// that the lowest stands in front; after an object was processed (it landed or hit something) and is at rest, it
/// joins the group again and everything is re-sorted. Objects that belong to a parent keep their place inside it.
/// </summary>
public sealed class PtdLayerController(LayoutRect? layerGroup) : IComponentController
{
    static readonly PivotOrder s_pivotOrder = new();

    readonly LayoutRect? m_layerGroup = layerGroup;
    readonly List<ILayerable> m_layerables = [];
    IComponent? m_processedComponent;

    public void BeginInteraction(PtdObject obj)
    {
    }

    public void ProcessInteraction(PtdObject obj)
    {
    }

    public void RetainComponent(IComponent comp)
    {
        if (comp is ILayerable layerable && !m_layerables.Contains(layerable))
            m_layerables.Add(layerable);
    }

    /// <summary>Remembers the component whose object another controller has finished with; the re-sort waits until it is at rest.</summary>
    public void OnProcessedComponent(IComponent comp) => m_processedComponent = comp;

    /// <summary>
    /// Runs once after every object has started: every free layerable object moves into the layer group, keeping
    /// its local placement, and the layers are sorted. A scene with layerables but no layer group is logged, and
    /// its objects are sorted where they are.
    /// </summary>
    public void OnStartGame()
    {
        if (m_layerGroup == null && m_layerables.Count > 0)
            m_layerables[0].Owner.Stage.Log.Warning("play scene has layerable objects but no layer group; they are sorted where they stand");
        foreach (var layerable in m_layerables)
        {
            if (layerable.Owner.Parent == null)
                JoinGroup(layerable.Owner);
        }
        SortExisting();
    }

    /// <summary>
    /// Runs every frame, after collision and gravity: once the processed object is no longer in action, a free
    /// layerable object joins the layer group and the layers are sorted again.
    /// </summary>
    public void UpdateController(float dt)
    {
        var processed = m_processedComponent?.Owner;
        if (processed == null || processed.IsInAction)
            return;
        m_processedComponent = null;
        if (processed.ComponentSystem.GetComponent<ILayerable>() == null || processed.Parent != null)
            return;
        JoinGroup(processed);
        SortExisting();
    }

    public void OnExitGame()
    {
    }

    /// <summary>
    /// Orders the layerables by pivot, lowest first (equal pivots in no fixed order), then moves each free one to
    /// the end of its siblings from the highest pivot down, so the lowest ends up last, drawn in front.
    /// </summary>
    public void SortExisting()
    {
        m_layerables.Sort(s_pivotOrder);
        for (var i = m_layerables.Count - 1; i >= 0; i--)
        {
            var layerable = m_layerables[i];
            if (layerable.Owner.Parent == null)
                layerable.SortLayer();
        }
    }

    void JoinGroup(PtdObject obj)
    {
        if (m_layerGroup != null)
            obj.Node.SetParent(m_layerGroup.Node, keepWorldPlacement: false);
    }

    sealed class PivotOrder : IComparer<ILayerable>
    {
        public int Compare(ILayerable? x, ILayerable? y) => (x?.Pivot ?? 0).CompareTo(y?.Pivot ?? 0);
    }
}
