using System.Globalization;
using System.Numerics;
using System.Text;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A drawing surface with a fixed stock of dot images, made once from one reference dot. Drawing lays the next dot
/// under the crayon; once the stock is used up a recyclable canvas takes its oldest dot, any other keeps moving its
/// last one. A saveable canvas of a saved object keeps its drawing: each dot's place on the surface and colour.
/// </summary>
public sealed class PtdCanvas : PtdComponentBase, ISaveableComponent
{
    [Authored] LayoutRect? m_canvasArea;
    [Authored] Image? m_reference;
    [Authored] Vector2 m_size;
    [Authored] int m_maxCapacity;
    [Authored] bool m_isRecycleable;
    [Authored] bool m_isSaveable;
    List<Image> m_renderers = [];
    int m_curIdx;

    /// <summary>The drawing surface; dots are put under it.</summary>
    public LayoutRect CanvasArea => m_canvasArea ?? Rect;

    /// <summary>The dots, in creation order.</summary>
    public IReadOnlyList<Image> Renderers => m_renderers;

    /// <summary>
    /// Runs once after every object of the scene has been set up: makes the stock of dots, the reference first,
    /// all hidden under the drawing surface. A canvas without a reference or without room for a dot draws nothing,
    /// and says so.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        m_renderers = new List<Image>(Math.Max(m_maxCapacity, 0));
        m_curIdx = 0;
        if (m_reference == null || m_maxCapacity <= 0)
        {
            Stage.Log.Warning($"canvas {Node.Path} of ptd object {Owner.ObjectId} has no reference dot or no room for dots; it draws nothing");
            return;
        }
        for (var i = 0; i < m_maxCapacity; i++)
            CreateRenderer(i == 0 ? m_reference : null);
    }

    /// <summary>
    /// Runs once after every object of the scene has loaded its saved state: a saveable canvas lays its saved dots
    /// again, in their stock slots, and draws on from where it stopped. Only as many dots as the stock holds are
    /// read; a dot that cannot be read stays hidden, with a warning.
    /// </summary>
    public override void OnStartGame()
    {
        base.OnStartGame();
        if (!m_isSaveable || !Owner.ObjectData.TryGetString(DotsKey, out var text) || text.Length == 0)
            return;
        var dots = text.Split(';');
        for (var i = 0; i < dots.Length && i < m_renderers.Count; i++)
        {
            if (dots[i].Length > 0 && !TryLay(m_renderers[i], dots[i]))
                Stage.Log.Warning($"canvas {Node.Path} of ptd object {Owner.ObjectId}: saved dot \"{dots[i]}\" is not x,y,colour; it stays hidden");
        }
        if (Owner.ObjectData.TryGetInt(NextKey, out var next) && next >= 0 && next <= m_renderers.Count)
            m_curIdx = next;
    }

    /// <summary>Runs on every save of the scene: a saveable canvas writes its shown dots and the slot it draws next.</summary>
    public void OnSaving()
    {
        if (!m_isSaveable)
            return;
        var text = new StringBuilder();
        for (var i = 0; i < m_renderers.Count; i++)
        {
            if (i > 0)
                text.Append(';');
            var dot = m_renderers[i];
            if (!dot.Node.ActiveSelf)
                continue;
            var at = dot.Rect.LocalPosition;
            text.Append(CultureInfo.InvariantCulture, $"{MathF.Round(at.X)},{MathF.Round(at.Y)},{dot.Color.ToHex()}");
        }
        Owner.ObjectData.InsertPair(new KVData(DotsKey, text.ToString().TrimEnd(';')));
        Owner.ObjectData.InsertPair(new KVData(NextKey, m_curIdx));
    }

    bool TryLay(Image dot, string saved)
    {
        var parts = saved.Split(',');
        if (parts.Length != 3
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !Color.TryParse(parts[2], out var color))
            return false;
        dot.Rect.LocalPosition = new Vector2(x, y);
        dot.Rect.SetSize(m_size);
        dot.Color = color;
        dot.Node.SetActive(true);
        return true;
    }

    string DotsKey => SaveKeys.CanvasDots + ComponentId;

    string NextKey => SaveKeys.CanvasNext + ComponentId;

    /// <summary>Adds a dot to the stock: the given image, or a copy of the reference's node; it waits hidden at the surface's centre.</summary>
    public void CreateRenderer(Image? img)
    {
        var reference = m_reference!;
        img ??= Stage.Instantiate(reference.Node, reference.Node.Parent).GetBehaviour<Image>()!;
        img.Node.Name = reference.Node.Name;
        img.Rect.SetPos(Vector2.Zero);
        img.Node.SetParent(CanvasArea.Node, keepWorldPlacement: true);
        img.Node.SetActive(false);
        m_renderers.Add(img);
    }

    /// <summary>Whether no dot, shown or hidden, stands at this world position already.</summary>
    public bool CanDraw(Vector2 pos)
    {
        for (var i = 0; i < m_renderers.Count; i++)
        {
            if (m_renderers[i].Rect.WorldPosition.IsEqual(pos))
                return false;
        }
        return true;
    }

    /// <summary>Lays the next dot at a world position, sized and coloured, unless a dot stands there already.</summary>
    public void Draw(Vector2 pos, Color color)
    {
        if (m_renderers.Count == 0 || !CanDraw(pos))
            return;
        if (m_curIdx >= m_renderers.Count)
            m_curIdx = m_isRecycleable ? 0 : m_renderers.Count - 1;
        var dot = m_renderers[m_curIdx];
        dot.Rect.WorldPosition = pos;
        dot.Rect.SetSize(m_size);
        dot.Color = color;
        dot.Node.SetActive(true);
        m_curIdx++;
    }
}
