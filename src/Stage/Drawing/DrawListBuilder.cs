using System.Numerics;

namespace Stage;

/// <summary>
/// Builds a frame's draw list: canvases from the lowest sort order up, each in tree order (a node before its
/// children), with group alpha multiplied down the tree and clip masks pushed around their descendants. A letterboxed
/// canvas draws its bars first and clips its nodes to its safe area; a tiled image repeats its sprite, clipped to its
/// rectangle.
/// </summary>
sealed class DrawListBuilder(StageHost host)
{
    // A tiled rectangle within a hundredth of a unit of a whole number of tiles takes that number, without a sliver more.
    const float TileSlack = 0.01f;

    readonly CanvasOrder m_order = new();
    readonly Stack<Rect> m_clips = new();

    public void Build(DrawList list)
    {
        list.Clear();
        list.Typesetter = host.Typesetter;
        m_clips.Clear();
        var canvases = m_order.Sort(host.RootCanvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.Enabled || !canvas.Node.ActiveInHierarchy)
                continue;
            if (!canvas.IsLetterboxed)
            {
                Visit(list, canvas.Node, 1);
                continue;
            }
            AddBars(list, canvas);
            PushClip(list, canvas.Viewport);
            Visit(list, canvas.Node, 1);
            PopClip(list);
        }
    }

    /// <summary>The screen beside the safe area: above and below it, or left and right of it.</summary>
    void AddBars(DrawList list, Canvas canvas)
    {
        var color = canvas.Node.GetBehaviour<ScreenScaler>()?.BarColor ?? Color.Black;
        var screen = host.Screen.Size;
        var area = canvas.Viewport;
        if (area.Width < screen.X)
        {
            AddBar(list, new Rect(0, 0, area.Min.X, screen.Y), color);
            AddBar(list, Rect.FromMinMax(new Vector2(area.Max.X, 0), screen), color);
        }
        if (area.Height < screen.Y)
        {
            AddBar(list, new Rect(0, 0, screen.X, area.Min.Y), color);
            AddBar(list, Rect.FromMinMax(new Vector2(0, area.Max.Y), screen), color);
        }
    }

    static void AddBar(DrawList list, Rect bar, Color color)
    {
        if (bar.Width <= 0 || bar.Height <= 0)
            return;
        ref var item = ref list.Add(DrawKind.Quad);
        item.Color = color;
        item.BottomLeft = bar.Min;
        item.TopLeft = new Vector2(bar.Min.X, bar.Max.Y);
        item.TopRight = bar.Max;
        item.BottomRight = new Vector2(bar.Max.X, bar.Min.Y);
    }

    void Visit(DrawList list, Node node, float alpha)
    {
        if (!node.ActiveSelf)
            return;
        var behaviours = node.BehaviourList;
        var clip = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is GroupAlpha { Enabled: true } group)
                alpha *= group.Alpha;
            else if (behaviours[i] is ClipMask { Enabled: true })
                clip = true;
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Image { Enabled: true } image)
                AddImage(list, image, alpha);
            else if (behaviours[i] is Text { Enabled: true } text)
                AddText(list, text, alpha);
        }
        if (clip)
            PushClip(list, node.Rect.WorldBounds);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(list, children[i], alpha);
        if (clip)
            PopClip(list);
    }

    void AddImage(DrawList list, Image image, float alpha)
    {
        var color = image.Color.WithAlpha(image.Color.A * alpha);
        if (color.A <= 0)
            return;
        if (image.Tiled && image.Sprite != null)
        {
            AddTiles(list, image, color);
            return;
        }
        ref var item = ref list.Add(DrawKind.Quad);
        item.Node = image.Node;
        item.Sprite = image.Sprite;
        item.Color = color;
        var rect = image.Rect;
        var local = rect.LocalRect;
        if (image.PreserveAspect && image.Sprite != null)
            local = Fit(local, image.Sprite.Width, image.Sprite.Height);
        SetCorners(ref item, rect, local);
    }

    void AddText(DrawList list, Text text, float alpha)
    {
        var color = text.Color.WithAlpha(text.Color.A * alpha);
        if (color.A <= 0 || string.IsNullOrEmpty(text.Value))
            return;
        ref var item = ref list.Add(DrawKind.Text);
        item.Node = text.Node;
        item.Text = text.Value;
        item.Font = text.Font;
        item.Color = color;
        var layout = host.Typesetter.Fit(text);
        item.Layout = layout;
        item.FontSize = layout.Size * text.Rect.WorldScale.Y;
        item.Alignment = text.Alignment;
        item.Wrap = text.Wrap;
        SetCorners(ref item, text.Rect, text.Rect.LocalRect);
    }

    /// <summary>
    /// Copies of the sprite at its tile size, as many as cover the rectangle, laid out from its centre so that a wider
    /// or taller rectangle shows more of the pattern rather than a stretched one. Only copies that overhang the
    /// rectangle need a clip; a rectangle a whole number of tiles across and down draws without one.
    /// </summary>
    void AddTiles(DrawList list, Image image, Color color)
    {
        var rect = image.Rect;
        var local = rect.LocalRect;
        var tile = image.TileSizeInUnits;
        if (tile.X <= 0 || tile.Y <= 0 || local.Width <= 0 || local.Height <= 0)
            return;
        var across = TileCount(local.Width, tile.X);
        var down = TileCount(local.Height, tile.Y);
        var overhangs = across * tile.X > local.Width + TileSlack || down * tile.Y > local.Height + TileSlack;
        if (overhangs)
            PushClip(list, rect.WorldBounds);
        var first = local.Center - new Vector2(across - 1, down - 1) * tile / 2;
        for (var row = 0; row < down; row++)
        {
            for (var column = 0; column < across; column++)
            {
                var centre = first + new Vector2(column * tile.X, row * tile.Y);
                ref var item = ref list.Add(DrawKind.Quad);
                item.Node = image.Node;
                item.Sprite = image.Sprite;
                item.Color = color;
                SetCorners(ref item, rect, new Rect(centre - tile / 2, tile));
            }
        }
        if (overhangs)
            PopClip(list);
    }

    static int TileCount(float length, float tile) => Math.Max(1, (int)MathF.Ceiling(length / tile - TileSlack));

    void PushClip(DrawList list, Rect bounds)
    {
        if (m_clips.Count > 0)
            bounds = bounds.Intersect(m_clips.Peek());
        m_clips.Push(bounds);
        list.Add(DrawKind.PushClip).Clip = bounds;
    }

    void PopClip(DrawList list)
    {
        m_clips.Pop();
        list.Add(DrawKind.PopClip).Clip = m_clips.Count > 0 ? m_clips.Peek() : default;
    }

    static void SetCorners(ref DrawItem item, LayoutRect rect, Rect local)
    {
        var world = rect.WorldMatrix;
        item.BottomLeft = LayoutRect.Transform(local.Min, world);
        item.TopLeft = LayoutRect.Transform(new Vector2(local.Min.X, local.Max.Y), world);
        item.TopRight = LayoutRect.Transform(local.Max, world);
        item.BottomRight = LayoutRect.Transform(new Vector2(local.Max.X, local.Min.Y), world);
    }

    static Rect Fit(Rect area, float width, float height)
    {
        if (width <= 0 || height <= 0 || area.Width <= 0 || area.Height <= 0)
            return area;
        var scale = MathF.Min(area.Width / width, area.Height / height);
        var size = new Vector2(width, height) * scale;
        return new Rect(area.Center - size / 2, size);
    }
}
