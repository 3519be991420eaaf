using System.Numerics;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>An aisle button on the store map: a tap asks the map to open the button's aisle scene.</summary>
public sealed class TSMIncrementalMapAisle : Behaviour
{
    [Authored] string m_sceneId = "";
    [Authored] string m_aisleId = "";
    TSMIncrementalMap? m_controller;
    CGestureHandler? m_tapHandler;

    public string SceneId => m_sceneId;

    public string AisleId => m_aisleId;

    /// <summary>Called by the map as it sets up, once per button: the button starts to take taps.</summary>
    public void InitMapAisle(TSMIncrementalMap controller)
    {
        m_controller = controller;
        if (m_tapHandler != null)
            return;
        m_tapHandler = new CGestureHandler(Node);
        m_tapHandler.SetTappable();
        m_tapHandler.OnTapListeners += OnTap;
    }

    /// <summary>Called by the tap handler when the button is tapped.</summary>
    public void OnTap(Vector2 pos) => m_controller?.SelectAisle(m_sceneId, m_aisleId);
}
