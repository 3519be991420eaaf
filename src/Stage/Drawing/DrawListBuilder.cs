using System.Numerics;

namespace Stage;

/// <summary>
/// Builds a frame's draw list: canvases from the lowest sort order up, each in tree order (a node before its
/// children), with group alpha multiplied down the tree and clip masks pushed around their descendants.
/// </summary>
sealed class DrawListBuilder(StageHost host)
{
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
            if (canvas.Enabled && canvas.Node.ActiveInHierarchy)
                Visit(list, canvas.Node, 1);
        }
    }

    void Visit(DrawList list, Node node, float alpha)
    {
        if (!node.ActiveSelf)
            return;
        var behaviours = node.Behaviours;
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
            PushClip(list, node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(list, children[i], alpha);
        if (clip)
            PopClip(list);
    }

    static void AddImage(DrawList list, Image image, float alpha)
    {
        var color = image.Color.WithAlpha(image.Color.A * alpha);
        if (color.A <= 0)
            return;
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

    void PushClip(DrawList list, Node node)
    {
        var bounds = node.Rect.WorldBounds;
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
        item.BottomLeft = rect.LocalToWorld(local.Min);
        item.TopLeft = rect.LocalToWorld(new Vector2(local.Min.X, local.Max.Y));
        item.TopRight = rect.LocalToWorld(local.Max);
        item.BottomRight = rect.LocalToWorld(new Vector2(local.Max.X, local.Min.Y));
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
