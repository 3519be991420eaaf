using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A selection strip whose items are containers: the reference node and copies of it, each showing its picture on
/// its first child and named after the picture, kept in creation order.
/// </summary>
public sealed class PtdSelectionWithContainer : PtdSelectionBase
{
    [Authored] Node? m_reference;
    readonly List<Node> m_containers = [];

    public override int ItemCount => m_containers.Count;

    public override LayoutRect ItemRect(int index) => m_containers[index].Rect;

    public override string ItemName(int index) => m_containers[index].Name;

    protected override string? ReferenceProblem()
    {
        if (m_reference == null)
            return "has no reference container";
        return PictureOf(m_reference) == null ? $"has a reference container {m_reference.Path} without a picture on its first child" : null;
    }

    protected override (LayoutRect Item, Image Image) MakeItem(int index)
    {
        var container = index == 0 ? m_reference! : CopyReference(m_reference!, index);
        return (container.Rect, PictureOf(container)!);
    }

    protected override void AddItem(string name, LayoutRect item)
    {
        item.Node.Name = name;
        m_containers.Add(item.Node);
    }

    static Image? PictureOf(Node container) => container.Children.Count > 0 ? container.Children[0].GetBehaviour<Image>() : null;
}
