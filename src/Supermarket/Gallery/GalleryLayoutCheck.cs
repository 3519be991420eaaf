using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Supermarket;

/// <summary>
/// What a child would notice about a scene's layout at a window shape, read from the frame's draw list: a control (a
/// button, a scroll arrow, the shopper with her cart, the shopping list's paper) drawn over a grocery or a text that is not its own, and a
/// control or a text only partly inside the part of the window its canvas covers. Scenery laid on a strip wider than
/// that part scrolls past its edges and is left out of the second check.
/// </summary>
public sealed class GalleryLayoutCheck
{
    // Overlaps and overhangs of a few pixels are antialiased edges and shadows, not a covered picture.
    const float Slack = 3;

    readonly List<Shown> m_shown = [];
    readonly HashSet<(Node Control, Node Under)> m_reported = [];
    readonly Stack<Rect> m_clips = new();

    /// <summary>Every violation in the frame drawn last, one line each, prefixed with where.</summary>
    public void Check(StageHost host, string where, List<string> violations)
    {
        Collect(host);
        m_reported.Clear();
        for (var i = 0; i < m_shown.Count; i++)
        {
            var item = m_shown[i];
            if (item.Control != null || item.Text != null)
                CheckInside(item, where, violations);
            if (item.Control != null)
                CheckCovers(i, where, violations);
        }
    }

    /// <summary>The quads and texts drawn, each cut to the clip around it, with what the check needs to know of them.</summary>
    void Collect(StageHost host)
    {
        m_shown.Clear();
        m_clips.Clear();
        foreach (ref readonly var item in host.DrawList.Items)
        {
            switch (item.Kind)
            {
                case DrawKind.PushClip:
                    m_clips.Push(item.Clip);
                    continue;
                case DrawKind.PopClip:
                    m_clips.TryPop(out _);
                    continue;
            }
            if (item.Node == null)
                continue;
            var text = item.Kind == DrawKind.Text ? item.Node.GetBehaviour<Text>() : null;
            var bounds = text != null ? TextBounds(host, text) : Bounds(item);
            if (m_clips.TryPeek(out var clip))
                bounds = bounds.Intersect(clip);
            if (bounds.Width <= 0 || bounds.Height <= 0)
                continue;
            m_shown.Add(new Shown(item.Node, bounds, text, ControlOf(item.Node), IsGrocery(item.Node)));
        }
    }

    void CheckInside(Shown item, string where, List<string> violations)
    {
        var area = item.Node.Root.GetBehaviour<Canvas>()?.Viewport ?? default;
        if (area.Width <= 0 || IsScenery(item.Node, area))
            return;
        var inside = item.Bounds.Intersect(Inset(area, -Slack));
        if (inside.Width <= 0 || inside.Height <= 0)
            return;
        if (inside.Width < item.Bounds.Width - 0.5f || inside.Height < item.Bounds.Height - 0.5f)
            violations.Add($"{where} {item.Node.Path}: {Describe(item)} reaches out of the window");
    }

    /// <summary>
    /// Groceries and texts drawn before the control on its canvas, under it and not its own. A popup on a canvas of its
    /// own covers the scene on purpose. The copies of a grocery stacked on one rack are reported once.
    /// </summary>
    void CheckCovers(int index, string where, List<string> violations)
    {
        var control = m_shown[index];
        for (var i = 0; i < index; i++)
        {
            var under = m_shown[i];
            if (under.Text == null && !under.IsGrocery || under.Node.Root != control.Node.Root
                || IsWithin(under.Node, control.Control!) || under.Control == control.Control)
                continue;
            var overlap = under.Bounds.Intersect(control.Bounds);
            var shown = under.IsGrocery ? under.Node.Parent ?? under.Node : under.Node;
            if (overlap.Width > Slack && overlap.Height > Slack && m_reported.Add((control.Control!, shown)))
                violations.Add($"{where} {control.Control!.Path} covers {shown.Path} ({Describe(under)})");
        }
    }

    /// <summary>The control a drawn node is part of: its outermost ancestor, itself included, that is one.</summary>
    static Node? ControlOf(Node node)
    {
        Node? control = null;
        for (var at = node; at != null; at = at.Parent)
        {
            if (IsControl(at))
                control = at;
        }
        return control;
    }

    /// <summary>A button, the shopper, the shopping list's paper, or a scroll arrow's plate, whose pressed area is a child of it.</summary>
    static bool IsControl(Node node)
    {
        if (node.GetBehaviour<Button>() != null || node.GetBehaviour<TMSCustomerMover>() != null
            || node.GetBehaviour<TSMListShopInventory>() != null || node.GetBehaviour<TSMGroceryArrow>() != null)
            return true;
        foreach (var child in node.Children)
        {
            if (child.GetBehaviour<TSMGroceryArrow>() != null)
                return true;
        }
        return false;
    }

    static bool IsGrocery(Node node) => node.GetBehaviour<TSMGroceryItemBase>() != null;

    /// <summary>Whether a node lies on a strip wider than the part of the window its canvas covers: one that scrolls.</summary>
    static bool IsScenery(Node node, Rect area)
    {
        for (var at = node.Parent; at is { Parent: not null }; at = at.Parent)
        {
            if (at.Rect.WorldBounds.Width > area.Width + Slack)
                return true;
        }
        return false;
    }

    static bool IsWithin(Node node, Node ancestor)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }
        return false;
    }

    static string Describe(Shown item) => item.Text != null ? $"\"{item.Text.Value}\"" : item.IsGrocery ? "a grocery" : "a control";

    static Rect Bounds(in DrawItem item)
    {
        var min = Vector2.Min(Vector2.Min(item.BottomLeft, item.TopLeft), Vector2.Min(item.TopRight, item.BottomRight));
        var max = Vector2.Max(Vector2.Max(item.BottomLeft, item.TopLeft), Vector2.Max(item.TopRight, item.BottomRight));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The box the text's lines take in its rectangle, by its alignment, in screen pixels.</summary>
    static Rect TextBounds(StageHost host, Text text)
    {
        var layout = host.Typesetter.Fit(text);
        var rect = text.Rect;
        var local = rect.LocalRect;
        var size = new Vector2(MathF.Min(layout.Width, local.Width), MathF.Min(layout.Height, local.Height));
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = local.Min.X + (local.Width - size.X) * column / 2;
        var y = local.Min.Y + (local.Height - size.Y) * (2 - row) / 2;
        var min = rect.LocalToWorld(new Vector2(x, y));
        var max = rect.LocalToWorld(new Vector2(x, y) + size);
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    static Rect Inset(Rect rect, float by) => Rect.FromMinMax(rect.Min + new Vector2(by), rect.Max - new Vector2(by));

    readonly record struct Shown(Node Node, Rect Bounds, Text? Text, Node? Control, bool IsGrocery);
}
