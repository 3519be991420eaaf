using Korvath.Audio;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The store map: one button per aisle and a checkout button. An aisle button opens its aisle unless the cart already
/// holds five of that aisle's groceries; the checkout button opens the checkout once anything of the map's aisles is
/// in the cart. A refusal is told in a message box in the current language.
/// </summary>
public sealed class TSMIncrementalMap : PtdComponentBase
{
    public const string LaneFullTitleId = "map_lane_full_title";
    public const string LaneFullTextId = "map_lane_full";
    public const string EmptyCartTitleId = "map_empty_cart_title";
    public const string EmptyCartTextId = "map_empty_cart";

    [Authored] UIAlert? m_alert;
    TSMSystem? m_system;
    SfxManager? m_sfxManager;
    LocalizationManager? m_locale;
    IncrementalMapData m_data = new("");
    TSMIncrementalMapAisle[] m_aisles = [];
    Action m_playButtonSound = null!;

    /// <summary>The map as the aisles see it: its scene and the aisle of every button.</summary>
    public IncrementalMapData Data => m_data;

    public IReadOnlyList<TSMIncrementalMapAisle> Aisles => m_aisles;

    /// <summary>
    /// Runs once after every object of the scene has been set up: hides the box, names the map after its scene and
    /// readies every aisle button below it, inactive ones too, in hierarchy order.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        var engine = sceneStarter.Engine;
        m_system = engine?.GetSystem<TSMSystem>();
        m_sfxManager = engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_locale = engine?.GetSystem<LocalizationManager>();
        m_playButtonSound = PlayButtonSound;
        if (m_alert == null)
            Stage.Log.Error($"store map {Node.Path} has no message box; its refusals are not shown");
        m_alert?.InitAlert();
        m_data = new IncrementalMapData(Stage.CurrentScene.Name);
        m_aisles = [.. Node.GetBehavioursInDescendants<TSMIncrementalMapAisle>(includeInactive: true)];
        m_data.AisleIds = [.. m_aisles.Select(a => a.AisleId)];
        foreach (var aisle in m_aisles)
            aisle.InitMapAisle(this);
    }

    /// <summary>An aisle button's tap: the aisle opens while the cart holds fewer than five of its groceries, else the box says to try another lane.</summary>
    public void SelectAisle(string? sceneId, string? aisleId)
    {
        if (string.IsNullOrEmpty(aisleId))
        {
            Stage.Log.Error("cant find aisle data in TSMSystem with id = " + aisleId);
            return;
        }
        if (m_system != null)
            m_system.SelectedAisle = aisleId;
        if ((m_system?.GetCurrentGroceriesTotal(aisleId) ?? 0) < Constants.IncrementalMaxPerAisleItem)
        {
            if (m_system != null)
                m_system.SelectedIncrementalMap = m_data;
            OpenScene(sceneId);
        }
        else
        {
            Refuse(LaneFullTitleId, Shown(LaneFullTextId));
        }
        PlayButtonSound();
    }

    /// <summary>The checkout button's click: the checkout opens once anything of the map's aisles is in the cart, else the box says the cart is empty.</summary>
    public void SelectCashier()
    {
        PlayButtonSound();
        if ((m_system?.GetGroceriesCount(m_data.AisleIds) ?? 0) > 0)
        {
            OpenScene(Constants.SceneCashier);
            return;
        }
        Refuse(EmptyCartTitleId, Shown(EmptyCartTextId));
    }

    public void PlayButtonSound() => m_sfxManager?.PlaySound(Constants.SfxPop);

    void OpenScene(string? sceneId)
    {
        if (string.IsNullOrEmpty(sceneId) || !Stage.Content.SceneExists(sceneId))
        {
            Stage.Log.Error($"store map {Node.Path}: there is no scene {sceneId} to open");
            return;
        }
        Stage.LoadScene(sceneId);
    }

    void Refuse(string titleId, string description)
    {
        // The box clears itself as it shows, so its texts and its button go in after.
        m_alert?.Show(true).SetTitle(Shown(titleId)).SetDescription(description).BindYes(m_playButtonSound);
    }

    string Shown(string id) => m_locale?.GetShownText(id) ?? id;
}
