using System.Numerics;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A drawing surface with a fixed stock of dot images, made once from one reference dot. Drawing lays the next dot
/// under the crayon; once the stock is used up a recyclable canvas takes its oldest dot, any other keeps moving its
/// last one. Nothing of a drawing is saved.
/// </summary>
public sealed class PtdCanvas : PtdComponentBase
{
    [Authored] LayoutRect? m_canvasArea;
    [Authored] Image? m_reference;
    [Authored] Vector2 m_size;
    [Authored] int m_maxCapacity;
    [Authored] bool m_isRecycleable;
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
