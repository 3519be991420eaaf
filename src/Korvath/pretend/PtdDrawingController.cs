namespace Korvath.Pretend;

/// <summary>
/// Draws with the crayon the child holds: between the start and the end of a drag of an object with a drawer,
/// every canvas whose surface the tip overlaps gets one dot a frame under the tip, in the drawer's colour.
/// </summary>
public sealed class PtdDrawingController : IComponentController
{
    readonly List<PtdCanvas> m_canvases = [];
    PtdDrawer? m_drawer;

    /// <summary>The drawer of the object being dragged, or none.</summary>
    public PtdDrawer? Drawer => m_drawer;

    public void BeginInteraction(PtdObject obj) => m_drawer = obj.ComponentSystem.GetComponent<PtdDrawer>();

    public void ProcessInteraction(PtdObject obj) => m_drawer = null;

    public void RetainComponent(IComponent comp)
    {
        if (comp is PtdCanvas canvas && !m_canvases.Contains(canvas))
            m_canvases.Add(canvas);
    }

    public void OnProcessedComponent(IComponent comp)
    {
    }

    /// <summary>Runs every frame, before any object is updated: a dot on each canvas the held crayon's tip overlaps.</summary>
    public void UpdateController(float dt)
    {
        if (m_drawer == null)
            return;
        var tip = m_drawer.DrawArea;
        var tipRect = tip.RectWorldPos();
        for (var i = 0; i < m_canvases.Count; i++)
        {
            var canvas = m_canvases[i];
            if (RectExt.Intersects(canvas.CanvasArea.RectWorldPos(), tipRect))
                canvas.Draw(tip.WorldPosition, m_drawer.DrawColor);
        }
    }

    public void OnStartGame()
    {
    }

    public void OnExitGame()
    {
    }
}
