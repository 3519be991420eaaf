using Stage;

namespace Korvath.Pretend;

/// <summary>A selection strip whose items are pictures: the reference image and copies of its node, kept by picture name.</summary>
public sealed class PtdSelection : PtdSelectionBase
{
    [Authored] Image? m_reference;
    readonly OrderedDictionary<string, LayoutRect> m_items = new(StringComparer.Ordinal);

    public override int ItemCount => m_items.Count;

    public override LayoutRect ItemRect(int index) => m_items.GetAt(index).Value;

    public override string ItemName(int index) => m_items.GetAt(index).Key;

    protected override string? ReferenceProblem() => m_reference == null ? "has no reference image" : null;

    /// <summary>Items are found by name, so a second picture of a name already taken (from another subfolder) is left out.</summary>
    protected override bool CanTake(string name, string spriteName)
    {
        if (!m_items.ContainsKey(name))
            return true;
        Stage.Log.Error($"{Describe()}: picture {spriteName} has the name of an earlier picture of folder {m_spriteFolder}; it is left out");
        return false;
    }

    protected override (LayoutRect Item, Image Image) MakeItem(int index)
    {
        var image = index == 0 ? m_reference! : CopyReference(m_reference!.Node, index).GetBehaviour<Image>()!;
        return (image.Rect, image);
    }

    protected override void AddItem(string name, LayoutRect item) => m_items.Add(name, item);
}
