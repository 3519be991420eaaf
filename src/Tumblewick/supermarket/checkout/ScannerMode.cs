using System.Globalization;
using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The scanner checkout: the cart's groceries lie in a heap in the cart area; each one the child puts down rides the
/// belt to the scanner, shows its price and leaves. Once the last has left, the display shows the total and the child
/// chooses card or cash. The cart stays filled; whichever payment finishes empties it.
/// </summary>
public sealed partial class ScannerMode : PtdComponentActive, IPopulateable, IUpdateableComponent
{
    /// <summary>The name of the scene node whose rectangle holds the heap of groceries.</summary>
    public const string CartAreaName = "CartArea";

    // Groceries spread this far sideways, and a fifth of it up or down, around the cart area's centre.
    static readonly System.Numerics.Vector2 s_heapSpread = new(50, 50);

    [Authored] BaseSenderEv m_onScanEv = new();
    [Authored] LayoutRect? m_dropArea;
    [Authored] LayoutRect? m_dragArea;
    [Authored] Template? m_itemTemplate;
    [Authored] Node? m_paymentSelection;
    [Authored] TSMPaymentCC? m_paymentCC;
    [Authored] Text? m_textPrice;
    [Authored] float m_cashierDragSoundDelay;

    TSMSystem? m_system;
    SfxManager? m_sfxManager;
    readonly List<ScannerItem> m_items = [];
    LayoutRect? m_spawnArea;
    int m_total;
    bool m_isPuttingtem;
    bool m_isCashierScanningitem;

    /// <summary>Parent of the groceries on the counter and the belt.</summary>
    public LayoutRect? DropArea => m_dropArea;

    /// <summary>Parent of a grocery while it is carried.</summary>
    public LayoutRect? DragArea => m_dragArea;

    /// <summary>The groceries that have not left the screen yet.</summary>
    public IReadOnlyList<ScannerItem> Items => m_items;

    /// <summary>The sum of the prices, in cents.</summary>
    public int Total => m_total;

    public TSMPaymentCC? CardReader => m_paymentCC;

    /// <summary>
    /// Runs once when the scene's objects are initialised: lays out the cart's groceries in the cart area, readies the
    /// hidden card reader, starts the scanner's and the cashier's idle poses and the opening voice. An empty cart goes
    /// straight to the payment choice, so the scene always has a way on.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        var engine = sceneStarter.Engine;
        m_system = engine?.GetSystem<TSMSystem>();
        m_sfxManager = engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_spawnArea = Node.Root.FindDescendant(CartAreaName)?.Rect;
        if (m_spawnArea == null || m_dropArea == null || m_dragArea == null || m_itemTemplate == null)
            Stage.Log.Error($"scanner mode on {Node.Path} needs its cart area, drop and drag areas and grocery template; no grocery is laid out");
        if (m_system != null && m_system.SelectedAisle.Length > 0)
            m_system.GetAisleData(m_system.SelectedAisle)?.InitData();
        if (m_spawnArea != null && m_dropArea != null && m_dragArea != null && m_itemTemplate != null)
        {
            foreach (var grocery in m_system?.GetCurrentGroceries() ?? [])
                PopulateItems(grocery);
        }
        m_paymentCC?.Init(m_system, m_sfxManager);
        m_paymentSelection?.SetActive(false);
        PlayTween(s_idle);
        PlayTween(s_idleCashier);
        SetDisplay(0);
        if (m_items.Count == 0)
        {
            ShowPaymentChoice();
            return;
        }
        m_sfxManager?.PlaySound(Constants.SfxVoiceDragItems, delay: m_cashierDragSoundDelay);
    }

    /// <summary>Every frame, from the play object before its tweens: every grocery's way along the belt, then the card reader.</summary>
    public void UpdateComponent(float dt)
    {
        // Backwards, because a grocery that leaves the screen takes itself out of the list during its own update.
        for (var i = m_items.Count - 1; i >= 0; i--)
            m_items[i].UpdatePopulateItem(dt);
        m_paymentCC?.UpdatePayment(dt);
    }

    /// <summary>Lays out one grocery of the cart at a random spot of the heap, and adds its price to the total.</summary>
    public void PopulateItems(GroceryItemData itemData)
    {
        if (TSMPopulatedItem.Spawn<ScannerItem>(Stage, m_itemTemplate!, m_spawnArea!.Node, m_items.Count, itemData.Id) is not { } item)
            return;
        var price = itemData.Price.ToString(CultureInfo.InvariantCulture);
        item.InitScannerItem(this, itemData.Id, itemData.Sprite, Util.GetRandomPos(s_heapSpread), price);
        m_items.Add(item);
        m_total += itemData.Price;
    }

    /// <summary>A grocery was put down: the scan event, the drop and the scan sounds, and the scanner's and the cashier's poses unless they run already.</summary>
    public bool ItemOnScanner(ScannerItem item)
    {
        BroadcastEvent(m_onScanEv);
        m_sfxManager?.PlaySound(Constants.SfxItemDrop);
        m_sfxManager?.PlaySound(Constants.SfxScan, delay: ScanSoundDelay);
        if (!m_isPuttingtem)
            StartPutSequence();
        if (!m_isCashierScanningitem)
            StartCashierScanSequence();
        return true;
    }

    /// <summary>A grocery reached the scanner: the scanner's flash, and its price on the display.</summary>
    public void OnItemScanned(ScannerItem item)
    {
        PlayTween(s_scan);
        SetDisplay(int.TryParse(item.Price, NumberStyles.None, CultureInfo.InvariantCulture, out var cents) ? cents : 0);
    }

    /// <summary>A grocery left the screen; after the last one the total shows and the child chooses how to pay.</summary>
    public void RemoveItem(ScannerItem item)
    {
        if (!m_items.Remove(item) || m_items.Count > 0)
            return;
        ShowPaymentChoice();
    }

    void ShowPaymentChoice()
    {
        m_sfxManager?.StopAudioByName(Constants.SfxVoiceDragItems);
        m_sfxManager?.PlaySound(Constants.SfxVoiceCashCard);
        m_paymentSelection?.SetActive(true);
        SetDisplay(m_total);
    }

    void SetDisplay(int cents)
    {
        if (m_textPrice != null)
            m_textPrice.Value = Util.GetDisplayPrice(cents);
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
