using System.Globalization;
using System.Numerics;
using Korvath.Core;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A scrolling strip of pictures, one item per picture of a sprite folder, from which a tap picks the item nearest
/// the finger and sends its picture's name. The strip is the node this component sits on; it scrolls along one
/// axis within a limit and glides on after the finger lets go. The derived strips say what an item is.
/// </summary>
public abstract class PtdSelectionBase : PtdComponentActive, IUpdateableComponent
{
    /// <summary>How near the finger an item must be, in the strip's units, to be picked.</summary>
    const float MaxDistance = 200;

    [Authored] protected ScrollAxis m_axis;
    [Authored] protected Vector2 m_limit;
    [Authored] protected string m_spriteFolder = "";
    [Authored] protected float m_maxSize;
    [Authored] protected Vector2 m_itemStep;
    [Authored] protected bool m_hasSelectedEv;
    [Authored] protected string m_senderId = "";
    protected LayoutRect m_selectionArea = null!;
    protected CScrollable m_scrollable = null!;

    /// <summary>How many items the strip holds.</summary>
    public abstract int ItemCount { get; }

    /// <summary>The rectangle of an item, in strip order.</summary>
    public abstract LayoutRect ItemRect(int index);

    /// <summary>The picture name of an item, in strip order.</summary>
    public abstract string ItemName(int index);

    /// <summary>
    /// Runs once after every object of the scene has been set up: makes the strip's scroller, listens for taps and
    /// swipes on the owner, and fills the strip with one item per picture of the folder, in name order.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_selectionArea = Rect;
        m_scrollable = new CScrollable(m_selectionArea, ScrollAxisOrDefault(), m_limit);
        Owner.InitGestureHandler();
        var gestures = Owner.Gestures!;
        gestures.SetTappable();
        gestures.SetDraggable();
        gestures.OnTapListeners += OnTap;
        gestures.OnStartSwipeListeners += OnBeginScroll;
        gestures.OnSwipingListeners += OnScroll;
        gestures.OnEndSwipeListeners += OnEndScroll;
        FillStrip();
    }

    /// <summary>Runs every frame: the strip follows the finger's speed or glides on.</summary>
    public void UpdateComponent(float dt) => m_scrollable.UpdateScroll(dt);

    /// <summary>
    /// Called by the gesture handler on a tap: picks the item nearest the finger, closer than 200 units, the earlier
    /// on a tie, and sends its picture name from the strip's sender id. Finger and items are measured in the strip's
    /// own space, wherever the items sit below it.
    /// </summary>
    public void OnTap(Vector2 pos)
    {
        if (ItemCount == 0 || !m_selectionArea.TryWorldToLocal(pos, out var finger))
            return;
        var best = MaxDistance;
        var taken = -1;
        for (var i = 0; i < ItemCount; i++)
        {
            m_selectionArea.TryWorldToLocal(ItemRect(i).WorldPosition, out var item);
            var distance = Vector2.Distance(finger, item);
            if (distance < best)
            {
                best = distance;
                taken = i;
            }
        }
        if (taken >= 0 && m_hasSelectedEv)
            BroadcastEvent(new BaseSenderEv(m_senderId, ItemName(taken)));
    }

    /// <summary>Called by the gesture handler when a swipe starts on the owner.</summary>
    public void OnBeginScroll(SwipeEventData ev) => m_scrollable.OnBeginScroll();

    /// <summary>Called by the gesture handler for each move of a swipe: the strip moves by the finger's movement along its axis.</summary>
    public void OnScroll(SwipeEventData ev) => m_scrollable.OnScroll(ev.Delta);

    /// <summary>Called by the gesture handler when the swipe's finger lets go: the strip glides on.</summary>
    public void OnEndScroll(SwipeEventData ev) => m_scrollable.OnEndScroll();

    /// <summary>Why the authored reference cannot make items, or none when it can.</summary>
    protected abstract string? ReferenceProblem();

    /// <summary>Whether a picture may join the strip under its name; a strip that cannot take it logs why.</summary>
    protected virtual bool CanTake(string name, string spriteName) => true;

    /// <summary>The item of a number (the reference itself for 0, a copy after) with the image that shows its picture.</summary>
    protected abstract (LayoutRect Item, Image Image) MakeItem(int index);

    /// <summary>Enters a made item, its picture given, under its picture name.</summary>
    protected abstract void AddItem(string name, LayoutRect item);

    /// <summary>
    /// A copy of the reference node under the strip, named after it with the number appended, keeping its local
    /// placement, then moved by the item step once per number, as there is no layout that would place it.
    /// </summary>
    protected Node CopyReference(Node reference, int index)
    {
        var copy = Stage.Instantiate(reference, m_selectionArea.Node, keepWorldPlacement: false);
        copy.Name = reference.Name + index.ToString(CultureInfo.InvariantCulture);
        copy.Rect.AnchoredPosition += index * m_itemStep;
        return copy;
    }

    /// <summary>Describes the component in log lines.</summary>
    protected string Describe() => $"selection {Node.Path} of ptd object {Owner.ObjectId}";

    void FillStrip()
    {
        if (ReferenceProblem() is { } problem)
        {
            Stage.Log.Error($"{Describe()} {problem}; the strip stays empty");
            return;
        }
        var pictures = Stage.Assets.SpritesInFolder(m_spriteFolder);
        if (pictures.Count == 0)
            Stage.Log.Warning($"{Describe()}: folder {m_spriteFolder} has no pictures; the strip has no items");
        foreach (var spriteName in pictures)
        {
            var name = spriteName[(spriteName.LastIndexOf('/') + 1)..];
            if (!CanTake(name, spriteName))
                continue;
            var (item, image) = MakeItem(ItemCount);
            image.PointerTarget = false;
            image.Sprite = Stage.Assets.FindSprite(spriteName);
            if (m_maxSize > 0)
                image.SetMaxSize(m_maxSize);
            AddItem(name, item);
        }
    }

    ScrollAxis ScrollAxisOrDefault()
    {
        if (m_axis is ScrollAxis.Horizontal or ScrollAxis.Vertical)
            return m_axis;
        Stage.Log.Error($"{Describe()} scrolls along {m_axis}; a strip scrolls along one axis, so it scrolls horizontally");
        return ScrollAxis.Horizontal;
    }

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
