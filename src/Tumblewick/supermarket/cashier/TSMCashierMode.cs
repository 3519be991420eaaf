using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The register checkout, with the child as the cashier. The cart's groceries arrive one by one on the conveyor, each
/// in a paper bag. First every bag is tagged: onto the scale, the right picture of three, the stamp. Then the tagged
/// bags come back to be rung up: onto the register, a price typed and totalled, into the carrier bag.
/// </summary>
public sealed partial class TSMCashierMode : PtdComponentBase, IUpdateableComponent
{
    const string m_registerTweenId = "onregister";
    const string m_conveyorTweenId = "conveyor";
    const string m_zoomInTweenId = "zoomin";
    const string m_zoomOutTweenId = "zoomout";
    const float m_bagMoveDuration = 1.5f;

    static readonly string[] s_register = [m_registerTweenId];
    static readonly string[] s_conveyor = [m_conveyorTweenId];
    static readonly string[] s_zoomIn = [m_zoomInTweenId];
    static readonly string[] s_zoomOut = [m_zoomOutTweenId];

    [Authored] Template? m_templateUnstamped;
    [Authored] Template? m_templateStamped;
    [Authored] Image? m_bg;
    [Authored] LayoutRect? m_groupUnstampedBag;
    [Authored] LayoutRect? m_groupStampedBag;
    [Authored] LayoutRect? m_scale;
    [Authored] LayoutRect? m_registerArea;
    [Authored] LayoutRect? m_plasticArea;

    TSMSystem? m_system;
    TSMCashierSelector[] m_selectors = [];
    TSMCashierStamp? m_stamp;
    TSMCashierRegister? m_register;
    TSMAisleData? m_aisleData;
    readonly Queue<TSMCashierBag> m_unstampedBags = new();
    readonly Queue<TSMCashierBagStamped> m_stampedBags = new();
    readonly List<GroceryItemData> m_groceries = [];
    bool m_hasScaled;
    SfxManager? m_sfxManager;
    bool m_isReady;

    /// <summary>The ringing-up phase has begun.</summary>
    public bool HasScaled => m_hasScaled;

    /// <summary>The aisle whose pictures and background the checkout uses, or none.</summary>
    public TSMAisleData? AisleData => m_aisleData;

    public IReadOnlyCollection<TSMCashierBag> UnstampedBags => m_unstampedBags;

    public IReadOnlyCollection<TSMCashierBagStamped> StampedBags => m_stampedBags;

    public IReadOnlyList<TSMCashierSelector> Selectors => m_selectors;

    public TSMCashierStamp? Stamp => m_stamp;

    public TSMCashierRegister? Register => m_register;

    /// <summary>
    /// Runs once when the scene's objects are initialised: takes the selected aisle's background, readies the pictures,
    /// the stamp and the register, makes two bags per grocery of the cart, empties the cart and starts the first ride.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        var engine = sceneStarter.Engine;
        m_system = engine?.GetSystem<TSMSystem>();
        if (m_system == null)
            Stage.Log.Error($"cashier mode on {Node.Path} finds no supermarket system; it has no groceries");
        LoadAisle();
        m_sfxManager = engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_selectors = [.. Node.GetBehavioursInDescendants<TSMCashierSelector>()];
        foreach (var selector in m_selectors)
            selector.InitSelector(this);
        m_stamp = Node.GetBehaviourInDescendants<TSMCashierStamp>(includeInactive: true);
        m_stamp?.InitCashierStamp(this);
        m_register = Node.GetBehaviourInDescendants<TSMCashierRegister>(includeInactive: true);
        m_register?.InitCashierRegister(m_sfxManager, this);
        if (m_system != null)
        {
            m_groceries.AddRange(m_system.GetCurrentGroceries());
            foreach (var item in m_groceries)
                PopulateBags(item);
            m_system.ClearCurrentGroceries();
        }
        if (m_unstampedBags.Count > 0)
            MoveUnstampedBag();
        m_sfxManager?.PlaySound(Constants.SfxVoiceCheckoutRegister);
        m_isReady = true;
    }

    /// <summary>Every frame, from the play object before its tweens: the pictures' flashes, the front bag of each phase, the register's keys.</summary>
    public void UpdateComponent(float dt)
    {
        if (!m_isReady)
            return;
        for (var i = 0; i < m_selectors.Length; i++)
            m_selectors[i].UpdateSelector(dt);
        if (m_unstampedBags.Count > 0)
            m_unstampedBags.Peek().UpdateCashierBag(dt);
        if (m_hasScaled && m_stampedBags.Count > 0)
            m_stampedBags.Peek().UpdateBag(dt);
        m_register?.UpdateCashierRegister(dt);
    }

    /// <summary>Makes the two bags of one grocery, an untagged one and a tagged one, each queued for its phase.</summary>
    public void PopulateBags(GroceryItemData itemData)
    {
        if (m_templateUnstamped == null || m_templateStamped == null || m_groupUnstampedBag == null || m_groupStampedBag == null)
        {
            Stage.Log.Error($"cashier mode on {Node.Path} needs both bag templates and both bag groups; {itemData.Id} gets no bag");
            return;
        }
        var bag = Stage.Instantiate(m_templateUnstamped, m_groupUnstampedBag.Node).GetBehaviour<TSMCashierBag>();
        var stamped = Stage.Instantiate(m_templateStamped, m_groupStampedBag.Node).GetBehaviour<TSMCashierBagStamped>();
        if (bag == null || stamped == null)
        {
            Stage.Log.Error($"cashier mode on {Node.Path}: a bag template lacks its bag behaviour; {itemData.Id} gets no bag");
            bag?.Node.Destroy();
            stamped?.Node.Destroy();
            return;
        }
        bag.InitCashierBag(this, itemData.Id, itemData.Sprite);
        m_unstampedBags.Enqueue(bag);
        stamped.InitCashierBagStamped(this, itemData.Sprite);
        m_stampedBags.Enqueue(stamped);
        // A bag waits out of sight until its ride begins, so the queue never piles up at the start of the belt.
        bag.Node.SetActive(false);
        stamped.Node.SetActive(false);
    }

    /// <summary>The belt runs and the front untagged bag rides it to the conveyor's end.</summary>
    public void MoveUnstampedBag()
    {
        PlayTween(s_conveyor);
        if (m_unstampedBags.Count == 0)
            return;
        var bag = m_unstampedBags.Peek();
        bag.Node.SetActive(true);
        bag.SetMoveOnConveyor(m_bagMoveDuration);
    }

    /// <summary>The belt runs and the front tagged bag rides it to the conveyor's end.</summary>
    public void MoveStampedBag()
    {
        PlayTween(s_conveyor);
        if (m_stampedBags.Count == 0)
            return;
        var bag = m_stampedBags.Peek();
        bag.Node.SetActive(true);
        bag.SetMoveOnConveyor(m_bagMoveDuration);
    }

    void LoadAisle()
    {
        var aisle = m_system?.SelectedAisle ?? "";
        if (aisle.Length == 0)
            return;
        m_aisleData = m_system!.GetAisleData(aisle);
        if (m_aisleData == null)
            return;
        m_aisleData.InitData();
        // An aisle without a checkout picture keeps the authored background rather than a blank one.
        if (m_bg != null && m_aisleData.BgSprite != null)
            m_bg.Sprite = m_aisleData.BgSprite;
    }

    void PlayTween(string[] id) => Owner.Tweener.PlayExistingTween(id, null);

    void PlaySound(string name) => m_sfxManager?.PlaySound(name);
}
