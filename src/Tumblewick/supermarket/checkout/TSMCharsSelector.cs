using System.Numerics;
using Korvath.Core;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// Puts the checkout's people on the scene: the customer and the cashier that the selected aisle names by index, each
/// made from its template and pinned to the bottom-right corner of its place. Without a selected aisle the first of
/// each is shown; an index outside its list shows the first too, with a warning.
/// </summary>
public sealed class TSMCharsSelector : Behaviour, ISceneController
{
    // Where each figure's pivot lies from the bottom-right corner of its place.
    static readonly Vector2 s_customerAt = new(-958, 14);
    static readonly Vector2 s_cashierAt = new(-317, 308);

    [Authored] List<Template> m_customers = [];
    [Authored] List<Template> m_cashiers = [];
    [Authored] LayoutRect? m_customerPlace;
    [Authored] LayoutRect? m_cashierPlace;
    [Authored] float m_customerScale = 0.8f;
    [Authored] float m_cashierScale = 0.8f;

    TSMSystem? m_system;

    /// <summary>The customer figure made at the start, or none.</summary>
    public Node? Customer { get; private set; }

    /// <summary>The cashier figure made at the start, or none.</summary>
    public Node? Cashier { get; private set; }

    /// <summary>Runs once on the scene's first frame, with the other controllers' initialisation: makes both figures.</summary>
    public void InitSceneController(ISceneStarter sceneStarter)
    {
        m_system = sceneStarter.Engine?.GetSystem<TSMSystem>();
        var customerIndex = 0;
        var cashierIndex = 0;
        var aisle = string.IsNullOrEmpty(m_system?.SelectedAisle) ? null : m_system.GetAisleData(m_system.SelectedAisle);
        if (aisle != null)
        {
            customerIndex = aisle.CustomerIndex;
            cashierIndex = aisle.CashierIndex;
        }
        if (m_customers.Count > 0 && m_customerPlace != null)
            Customer = AddChar(Pick(m_customers, customerIndex, "customer"), m_customerPlace, s_customerAt.X, s_customerAt.Y, m_customerScale);
        if (m_cashiers.Count > 0 && m_cashierPlace != null)
            Cashier = AddChar(Pick(m_cashiers, cashierIndex, "cashier"), m_cashierPlace, s_cashierAt.X, s_cashierAt.Y, m_cashierScale);
    }

    /// <summary>Runs after every controller was initialised; the figures need nothing more.</summary>
    public void StartSceneController(ISceneStarter sceneStarter)
    {
    }

    /// <summary>Runs every frame after the start; the figures are moved by their own tweens, if any.</summary>
    public void UpdateSceneController(float dt)
    {
    }

    /// <summary>Makes a figure from <paramref name="character"/> in <paramref name="place"/>, anchored to its bottom-right corner at (x, y); a scale of 0 or less keeps the template's.</summary>
    public Node AddChar(Template character, LayoutRect place, float x, float y, float scale)
    {
        var node = Stage.Instantiate(character, place.Node, keepWorldPlacement: false);
        var rect = node.Rect;
        if (scale > 0)
            rect.LocalScale = new Vector3(scale, scale, rect.LocalScale.Z);
        rect.AnchorMin = new Vector2(1, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    Template Pick(List<Template> characters, int index, string kind)
    {
        if (index >= 0 && index < characters.Count)
            return characters[index];
        Stage.Log.Warning($"checkout {kind} index {index} is outside the {characters.Count} {kind}s of {Node.Path}; the first is shown");
        return characters[0];
    }
}
