using System.Globalization;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>A shelf spot stocked with copies of one grocery of the aisle, piled on the authored one.</summary>
public sealed class TSMGroceryRack : Behaviour
{
    [Authored] TSMGroceryItemBase? m_template;
    [Authored] string m_id = "";
    readonly List<TSMGroceryItemBase> m_items = [];

    /// <summary>The grocery id of the aisle this rack holds.</summary>
    public string Id => m_id;

    /// <summary>The groceries stocked, the authored one first.</summary>
    public IReadOnlyList<TSMGroceryItemBase> Items => m_items;

    /// <summary>
    /// Runs once, by its mode, before the scene starts: the authored grocery and <paramref name="maxItem"/> − 1 copies
    /// of it, each under this rack where the authored one lies, so they sit in one pile with the last copy on top.
    /// </summary>
    public void InitRack(IGroceryMode controller, LayoutRect? cart, int maxItem)
    {
        if (m_template == null)
        {
            Stage.Log.Error($"grocery rack {Node.Path} has no grocery to stock; it stays empty");
            return;
        }
        for (var i = 0; i < maxItem; i++)
        {
            var item = i == 0 ? m_template : Copy(i);
            item.InitItem(controller, Node, cart, m_id);
            m_items.Add(item);
        }
    }

    /// <summary>Every frame, from its mode: each grocery's flight.</summary>
    public void UpdateRack(float dt)
    {
        for (var i = 0; i < m_items.Count; i++)
            m_items[i].UpdateItem(dt);
    }

    /// <summary>The aisle is done: nothing of this rack can be dragged any more.</summary>
    public void SetDone()
    {
        foreach (var item in m_items)
            item.IsDraggable = false;
    }

    TSMGroceryItemBase Copy(int index)
    {
        var template = m_template!.Node;
        var copy = Stage.Instantiate(template, Node, keepWorldPlacement: false);
        copy.Name = template.Name + index.ToString(CultureInfo.InvariantCulture);
        return copy.GetBehaviour<TSMGroceryItemBase>()!;
    }
}
