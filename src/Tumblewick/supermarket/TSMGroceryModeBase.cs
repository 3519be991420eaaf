using System.Numerics;
using Korvath;
using Korvath.Audio;
using Korvath.Chrono;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// An aisle: a long shelf background scrolled by two press-and-hold arrows, racks stocked with copies of one grocery
/// each, a cart, a line counting down the groceries still wanted, and a customer whose walk is a set of named tweens
/// on the mode's play object. Every grocery dragged into the cart is recorded in the cart of <see cref="TSMSystem"/>;
/// once enough are carted the aisle praises the child and opens the next scene 2.5 seconds later.
/// </summary>
public abstract partial class TSMGroceryModeBase : PtdComponentActive, IGroceryMode, IUpdateableComponent
{
    /// <summary>One choice of how many groceries to ask for, with the voice line that asks.</summary>
    public sealed class randomMaxItem
    {
        public int maxItem;
        public string sfxName = "";
    }

    const float m_delayNextScene = 2.5f;

    // Without the store sound, the count voice waits this long so that it does not start on the scene's first frame.
    const float ShopSoundDelay = 0.2f;

    [Authored] protected BaseSenderEv m_onCartedEv = new();
    [Authored] protected LayoutRect? m_bgGroup;
    [Authored] protected LayoutRect? m_dragLayer;
    [Authored] protected bool m_isUsingFg;
    [Authored] protected LayoutRect? m_fgGroup;
    [Authored] protected bool m_isUsingParalax;
    [Authored] protected LayoutRect? m_backLayer;
    [Authored] protected LayoutRect? m_cart;
    [Authored] protected Text? m_textItemLeft;
    [Authored] protected int m_maxItem = 5;
    [Authored] protected bool m_isRandomMaxItem;
    [Authored] protected randomMaxItem[] m_randomMaxItem = [];
    [Authored] protected string m_aisleId = "";
    [Authored] protected bool m_isUsingResetTween;
    [Authored] protected bool m_isUsingGetTween;
    [Authored] protected bool m_isUsingUsingStoreSound;
    [Authored] protected string m_startSound = "";
    [Authored] protected float m_delayShopSound;
    [Authored] protected string m_customFinishSound = "";

    protected TSMSystem? m_system;
    protected int m_remainingItem;
    protected SfxManager? m_sfxManager;
    protected LocalizationManager? m_localeManager;
    protected float m_moveLimitX;
    protected TSMAisleData? m_aisleData;
    protected TSMGroceryRack[] m_racks = [];
    protected TSMGroceryArrow[] m_arrows = [];
    protected TMSCustomerMover? m_customerMover;
    protected Timer? m_timerNextScene;
    protected Random m_rand = null!;
    protected bool m_isMoving;
    protected bool m_isPicking;
    protected string m_maxItemSound = "";
    bool m_isReady;

    public string AisleId => m_aisleId;

    /// <summary>Groceries still to cart.</summary>
    public int RemainingItem => m_remainingItem;

    /// <summary>How many groceries this aisle asks for, and how many copies every rack holds.</summary>
    public int MaxItem => m_maxItem;

    /// <summary>The voice line that says how many groceries to cart.</summary>
    public string MaxItemSound => m_maxItemSound;

    /// <summary>Half the excess width of the background over the screen: how far it scrolls either way from its centre.</summary>
    public float MoveLimitX => m_moveLimitX;

    /// <summary>The customer's "tw_get" pose is playing; the arrows are ignored meanwhile.</summary>
    public bool IsPicking => m_isPicking;

    public IReadOnlyList<TSMGroceryRack> Racks => m_racks;

    /// <summary>The line counting down the groceries still wanted; may be absent.</summary>
    public Text? ItemsLeftText => m_textItemLeft;

    /// <summary>The aisle has its background, drag layer and cart, and has started.</summary>
    protected bool IsReady => m_isReady;

    public virtual LayoutRect DragLayer() => m_dragLayer!;

    /// <summary>
    /// Runs once when the scene's objects are initialised: loads the aisle, stocks the racks, readies the arrows, places
    /// the background near the aisle's left end, shows the count, plays the opening sounds and the customer's "idle".
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_bgGroup == null || m_dragLayer == null || m_cart == null)
        {
            Stage.Log.Error($"grocery mode on {Node.Path} needs its background, drag layer and cart; the aisle does nothing");
            return;
        }
        var engine = sceneStarter.Engine;
        m_system = engine?.GetSystem<TSMSystem>();
        if (m_system == null)
            Stage.Log.Error($"grocery mode on {Node.Path} finds no supermarket system; its cart is not recorded");
        m_aisleData = m_system?.GetAisleData(m_aisleId);
        m_aisleData?.InitData();
        m_sfxManager = engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_localeManager = engine?.GetSystem<LocalizationManager>();
        m_rand = MathExtensions.GetRandom();
        m_maxItemSound = GetStartShopSoundId();
        if (m_isRandomMaxItem)
            RandomMaxItem();
        InitRacks();
        m_arrows = [.. Node.GetBehavioursInDescendants<TSMGroceryArrow>(includeInactive: true)];
        foreach (var arrow in m_arrows)
            arrow.InitArrow(this);
        PlaceBackground();
        m_remainingItem = GetInitialRemainingItem();
        SetItemsLeftText();
        PlayOpeningSounds();
        PlayTween(s_idle);
        m_customerMover = Node.GetBehaviourInDescendants<TMSCustomerMover>();
        m_customerMover?.InitCustomerMover(Rect);
        m_isReady = true;
    }

    /// <summary>Every frame, from the play object before its tweens: the racks' flights, the arrows' presses, and the wait before the next scene.</summary>
    public virtual void UpdateComponent(float dt)
    {
        if (!m_isReady)
            return;
        for (var i = 0; i < m_racks.Length; i++)
            m_racks[i].UpdateRack(dt);
        for (var i = 0; i < m_arrows.Length; i++)
            m_arrows[i].UpdateArrow(dt);
        if (m_timerNextScene == null || m_timerNextScene.UpdateTimer(dt))
            return;
        m_timerNextScene = null;
        if (m_system != null)
            m_system.SelectedAisle = m_aisleId;
        Stage.LoadScene(GetNextSceneId());
    }

    /// <summary>Picks how many groceries to ask for, and the voice that asks, from the authored choices.</summary>
    public void RandomMaxItem()
    {
        if (m_randomMaxItem.Length == 0)
            return;
        var choice = m_randomMaxItem[m_rand.Next(m_randomMaxItem.Length)];
        m_maxItem = choice.maxItem;
        m_maxItemSound = choice.sfxName;
    }

    /// <summary>Runs after each carting, once the count has gone down.</summary>
    protected virtual void OnCarted()
    {
    }

    protected abstract int GetInitialRemainingItem();

    protected abstract string GetStartShopSoundId();

    protected abstract string GetNextSceneId();

    /// <summary>Stocks every rack below the mode, inactive ones too; a rack whose grocery is not in the aisle is logged and hidden.</summary>
    void InitRacks()
    {
        var racks = new List<TSMGroceryRack>();
        foreach (var rack in Node.GetBehavioursInDescendants<TSMGroceryRack>(includeInactive: true))
        {
            if (m_aisleData != null && m_aisleData.GetGroceryItem(rack.Id) == null)
            {
                Stage.Log.Error($"grocery rack {rack.Node.Path} holds {rack.Id}, which is not a grocery of aisle {m_aisleId}; it is left out");
                rack.Node.SetActive(false);
                continue;
            }
            rack.InitRack(this, m_cart, m_maxItem);
            racks.Add(rack);
        }
        m_racks = [.. racks];
    }

    /// <summary>
    /// The aisle opens near its left end; the foreground and back layer start at the same x. On screens more than
    /// twice as wide as high the scrolling layers are drawn at 90 % of their height.
    /// </summary>
    void PlaceBackground()
    {
        var bg = m_bgGroup!;
        m_moveLimitX = (bg.Width - bg.Node.Root.Rect.Width) * 0.5f;
        var x = m_moveLimitX + Constants.BgOffsetX;
        var wide = Stage.Screen.Size.Y > 0 && Stage.Screen.Size.X / Stage.Screen.Size.Y > 2.0f;
        foreach (var layer in ScrollingLayers())
        {
            layer.SetX(x);
            if (wide)
                layer.SetScale(new Vector2(1, 0.9f));
        }
    }

    IEnumerable<LayoutRect> ScrollingLayers()
    {
        yield return m_bgGroup!;
        if (m_isUsingFg && m_fgGroup != null)
            yield return m_fgGroup;
        if (m_isUsingParalax && m_backLayer != null)
            yield return m_backLayer;
    }

    void PlayOpeningSounds()
    {
        if (m_sfxManager == null)
            return;
        if (m_isUsingUsingStoreSound)
        {
            m_sfxManager.PlaySound(m_startSound);
            m_sfxManager.PlaySound(m_maxItemSound, delay: m_delayShopSound);
            return;
        }
        m_sfxManager.PlaySound(m_maxItemSound, delay: ShopSoundDelay);
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
