using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The bagging scene: the cart's groceries lie on the counter and each one the child lets go flies into the shopping
/// bag. A hint hand shows the gesture until the first swipe. Once the last grocery is in the bag the mode sends
/// ("bagmode", "ev_done") for the scene to move on; with nothing to bag it sends it after a short look at the bag.
/// </summary>
public sealed class TSMBagMode : PtdComponentActive, IPopulateable, IUpdateableComponent
{
    public const string BagItemPutName = "BagItemPut";
    public const string BagItemStayName = "BagItemStay";

    /// <summary>The event the scene moves on with once everything is bagged.</summary>
    public static readonly BaseSenderEv DoneEv = new("bagmode", "ev_done");

    const string m_tweenIdle = "idle3";
    const string m_tweenHandIdle = "tw_handidle";
    static readonly string[] s_idle = [m_tweenIdle];
    static readonly string[] s_handIdle = [m_tweenHandIdle];

    /// <summary>How long an empty counter is shown, with its bag and hint, before the scene moves on.</summary>
    public const float EmptyCounterPause = 4;

    // Groceries spread this far sideways, and a fifth of it up or down, around the counter's centre.
    static readonly System.Numerics.Vector2 s_spread = new(100, 100);

    [Authored] LayoutRect? m_spawnArea;
    [Authored] Template? m_itemTemplate;
    [Authored] Node? m_dragArea;
    [Authored] LayoutRect? m_handPointer;
    TSMSystem? m_system;
    SfxManager? m_sfxManager;
    readonly List<TSMBagItem> m_items = [];
    Node? m_bagItemPlace;
    Node? m_bagItemStay;
    int m_itemSwipeDone;
    int m_itemToBagDone;
    int m_totalItem;
    float m_emptyTime;
    bool m_isDone;

    public IReadOnlyList<TSMBagItem> Items => m_items;

    /// <summary>Parent of a grocery while it is dragged.</summary>
    public Node? DragArea => m_dragArea;

    public int ItemSwipeDone => m_itemSwipeDone;

    public int ItemToBagDone => m_itemToBagDone;

    public int TotalItem => m_totalItem;

    /// <summary>
    /// Runs once when the scene's objects are initialised: lays out the cart's groceries on the counter, empties the
    /// cart, starts the idle and hint-hand tweens and finds the spaces above and inside the bag.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        var engine = sceneStarter.Engine;
        m_system = engine?.GetSystem<TSMSystem>();
        m_sfxManager = engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        if (m_spawnArea == null || m_itemTemplate == null)
            Stage.Log.Error($"bag mode on {Node.Path} needs its counter and grocery template; no grocery is laid out");
        else
        {
            foreach (var grocery in m_system?.GetCurrentGroceries() ?? [])
                PopulateItems(grocery);
        }
        m_totalItem = m_items.Count;
        m_system?.ClearCurrentGroceries();
        Owner.Tweener.PlayThen(s_idle);
        Owner.Tweener.PlayThen(s_handIdle);
        m_bagItemPlace = Node.Root.FindDescendant(BagItemPutName);
        m_bagItemStay = Node.Root.FindDescendant(BagItemStayName);
        if (m_bagItemPlace == null || m_bagItemStay == null)
            Stage.Log.Error($"bag mode on {Node.Path} finds no {BagItemPutName} or {BagItemStayName}; groceries stay where they are let go");
    }

    /// <summary>Every frame, from the play object before its tweens: every grocery's flight; an empty counter moves on after its pause.</summary>
    public void UpdateComponent(float dt)
    {
        for (var i = 0; i < m_items.Count; i++)
            m_items[i].UpdatePopulateItem(dt);
        if (m_totalItem > 0 || m_isDone)
            return;
        // Nothing can ever be bagged, so nothing else would send the done event: the scene would be a dead end.
        m_emptyTime += dt;
        if (m_emptyTime > EmptyCounterPause)
            Finish();
    }

    /// <summary>Lays out one grocery of the cart at a random spot of the counter.</summary>
    public void PopulateItems(GroceryItemData itemData)
    {
        if (TSMPopulatedItem.Spawn<TSMBagItem>(Stage, m_itemTemplate!, m_spawnArea!.Node, m_items.Count, itemData.Id) is not { } item)
            return;
        item.InitBagItem(this, itemData.Id, itemData.Sprite, Util.GetRandomPos(s_spread));
        m_items.Add(item);
    }

    /// <summary>A grocery was let go: the hint hand goes, the swipe counts and sounds, and the last one plays "finish_more".</summary>
    public void OnItemEndSwipe()
    {
        if (m_handPointer != null && m_handPointer.Node.ActiveSelf)
        {
            m_handPointer.Node.SetActive(false);
            Owner.Tweener.StopTween(m_tweenHandIdle);
        }
        m_itemSwipeDone++;
        m_sfxManager?.PlaySound(Constants.SfxSwipe);
        if (m_itemSwipeDone == m_totalItem)
            m_sfxManager?.PlaySound(Constants.SfxVoiceFinishShopMore);
    }

    /// <summary>A grocery arrived in the bag: "bag_insert"; the last one ends the scene's bagging.</summary>
    public void OnItemInBag()
    {
        m_sfxManager?.PlaySound(Constants.SfxBagInsert);
        m_itemToBagDone++;
        if (m_itemToBagDone == m_totalItem)
            Finish();
    }

    /// <summary>The space above the bag that a let-go grocery flies into.</summary>
    public Node? GetItemPlaceArea() => m_bagItemPlace;

    /// <summary>Where bagged groceries stay.</summary>
    public Node? GetItemStayArea() => m_bagItemStay;

    void Finish()
    {
        m_isDone = true;
        m_sfxManager?.PlaySound(Constants.SfxSwipeDone);
        BroadcastEvent(DoneEv);
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
