using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Stage.Raylib;

/// <summary>
/// A frame's quads between two changes of GL state, gathered into runs of one texture each so that rlgl draws a run
/// in one call. A quad joins the latest run of its texture when it overlaps nothing in the runs after that one, so
/// drawing it earlier changes no pixel: blending depends on order only where quads overlap. Overlap is judged by the
/// bounding boxes of the draw list's items (a text's glyphs make one box), edges touching included.
/// </summary>
sealed class QuadBatches
{
    // How many runs back a quad looks for one of its texture; the walk stays short.
    const int Reach = 32;

    Quad[] m_quads = new Quad[1024];
    Batch[] m_batches = new Batch[64];
    Box[] m_boxes = new Box[256];
    int m_boxCount;
    int m_itemBox = -1;
    int m_itemBatch = -1;

    public int QuadCount { get; private set; }

    public int BatchCount { get; private set; }

    /// <summary>Starts the quads of the next draw-list item, which share one box while they share a run.</summary>
    public void NextItem() => m_itemBox = -1;

    public void Add(in TextureRegion region, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, RlColor color)
    {
        var min = Vector2.Min(Vector2.Min(bottomLeft, topLeft), Vector2.Min(topRight, bottomRight));
        var max = Vector2.Max(Vector2.Max(bottomLeft, topLeft), Vector2.Max(topRight, bottomRight));
        if (QuadCount == m_quads.Length)
            Array.Resize(ref m_quads, m_quads.Length * 2);
        var index = QuadCount++;
        m_quads[index] = new Quad(bottomLeft, topLeft, topRight, bottomRight, region.U0, region.V0, region.U1, region.V1, color, -1);
        var batch = LatestRun(region.Texture);
        if (batch < 0 || OverlapsAfter(batch, min, max))
        {
            batch = AddBatch(region.Texture, index);
        }
        else
        {
            m_quads[m_batches[batch].LastQuad].Next = index;
            m_batches[batch].LastQuad = index;
        }
        AddToBox(batch, min, max);
    }

    /// <summary>The texture of a run, in drawing order.</summary>
    public uint TextureOf(int batch) => m_batches[batch].Texture;

    /// <summary>The first quad of a run; <see cref="Next"/> walks on, -1 after the last.</summary>
    public int First(int batch) => m_batches[batch].FirstQuad;

    public int Next(int quad) => m_quads[quad].Next;

    public ref readonly Quad QuadAt(int quad) => ref m_quads[quad];

    public void Clear()
    {
        QuadCount = 0;
        BatchCount = 0;
        m_boxCount = 0;
        m_itemBox = -1;
    }

    int LatestRun(uint texture)
    {
        var stop = Math.Max(0, BatchCount - Reach);
        for (var i = BatchCount - 1; i >= stop; i--)
        {
            if (m_batches[i].Texture == texture)
                return i;
        }
        return -1;
    }

    /// <summary>Whether a box overlaps anything drawn in the runs after one.</summary>
    bool OverlapsAfter(int batch, Vector2 min, Vector2 max)
    {
        for (var i = batch + 1; i < BatchCount; i++)
        {
            for (var box = m_batches[i].FirstBox; box >= 0; box = m_boxes[box].Next)
            {
                ref readonly var other = ref m_boxes[box];
                if (other.Min.X <= max.X && min.X <= other.Max.X && other.Min.Y <= max.Y && min.Y <= other.Max.Y)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Grows the current item's box in its run, or starts a box there.</summary>
    void AddToBox(int batch, Vector2 min, Vector2 max)
    {
        if (m_itemBox >= 0 && m_itemBatch == batch)
        {
            m_boxes[m_itemBox].Min = Vector2.Min(m_boxes[m_itemBox].Min, min);
            m_boxes[m_itemBox].Max = Vector2.Max(m_boxes[m_itemBox].Max, max);
            return;
        }
        if (m_boxCount == m_boxes.Length)
            Array.Resize(ref m_boxes, m_boxes.Length * 2);
        m_boxes[m_boxCount] = new Box { Min = min, Max = max, Next = m_batches[batch].FirstBox };
        m_batches[batch].FirstBox = m_boxCount;
        m_itemBox = m_boxCount++;
        m_itemBatch = batch;
    }

    int AddBatch(uint texture, int quad)
    {
        if (BatchCount == m_batches.Length)
            Array.Resize(ref m_batches, m_batches.Length * 2);
        m_batches[BatchCount] = new Batch { Texture = texture, FirstQuad = quad, LastQuad = quad, FirstBox = -1 };
        return BatchCount++;
    }

    /// <summary>One quad as it goes to rlgl: corners, the region's corners in the texture, premultiplied colour.</summary>
    public record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, float U0, float V0, float U1, float V1, RlColor Color, int Next);

    struct Batch
    {
        public uint Texture;
        public int FirstQuad;
        public int LastQuad;
        public int FirstBox;
    }

    struct Box
    {
        public Vector2 Min;
        public Vector2 Max;
        public int Next;
    }
}
