using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A grocery on a rack that a child drags: picked up, it moves into the mode's drag layer and follows the finger;
/// dropped, the mode decides whether it goes into the cart. One in the cart stays there for good; any other flies
/// back to its place on the rack and can be dragged again.
/// </summary>
public abstract class TSMGroceryItemBase : Behaviour, IGroceryItem
{
    /// <summary>The larger side of a grocery in the cart, at most.</summary>
    protected const float CartedMaxSize = 70;

    /// <summary>Seconds a grocery takes to fly back to its rack, or to settle in the cart.</summary>
    protected const float SettleDuration = 0.3f;

    // The drop rectangle is this many times the grocery's size: a generous target for small fingers.
    const float DropAreaScale = 8;

    protected CLerp? m_lerper;
    protected LayoutRect m_uiRect = null!;
    protected Vector2 m_posInit;
    protected LayoutRect? m_cart;
    protected IGroceryMode? m_controller;
    protected Node? m_parent;
    protected CGestureHandler? m_dragHandler;
    protected readonly List<Image> m_childrenImages = [];
    protected Image? m_image;

    public string Id { get; private set; } = "";

    /// <summary>Whether a swipe moves the grocery; false once it is in the cart or its rack is done.</summary>
    public bool IsDraggable { get; set; }

    /// <summary>Centred on the grocery's world position, eight times its width and height.</summary>
    Rect IGroceryItem.Rect => new(m_uiRect.WorldPosition, m_uiRect.Size * DropAreaScale);

    public Sprite? Sprite => m_image?.Sprite;

    /// <summary>Runs once, by its rack, before the scene starts: remembers its place, and listens for drags of its node.</summary>
    public void InitItem(IGroceryMode controller, Node parent, LayoutRect? cart, string id)
    {
        m_controller = controller;
        m_parent = parent;
        m_cart = cart;
        Id = id;
        m_image = GetBehaviour<Image>();
        m_uiRect = Rect;
        m_posInit = m_uiRect.Pos();
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
        m_childrenImages.Clear();
        Node.GetBehavioursInDescendants(m_childrenImages, includeInactive: true);
        IsDraggable = true;
    }

    /// <summary>Every frame, from its rack: advances a flight back to the rack or into the cart, and drops it once it has ended.</summary>
    public void UpdateItem(float dt) => DragMoves.Advance(ref m_lerper, m_uiRect, dt);

    /// <summary>Runs once the grocery is in the cart and has become the cart's child.</summary>
    public abstract void OnCarted();

    /// <summary>A swipe began: the grocery moves into the drag layer, where it stays on screen where it was.</summary>
    public void OnStartSwipe(SwipeEventData ev)
    {
        if (!IsDraggable || m_controller == null)
            return;
        // A grocery caught while flying back would otherwise be pulled on by its flight, now in the wrong space.
        m_lerper = null;
        Node.SetParent(m_controller.DragLayer().Node, keepWorldPlacement: true);
    }

    /// <summary>The finger moved: so does the grocery, by the movement in canvas units.</summary>
    public void OnSwiping(SwipeEventData ev)
    {
        if (IsDraggable)
            m_uiRect.SetScaledPos(ev.Delta);
    }

    /// <summary>The finger let go: into the cart for good, or back to the rack.</summary>
    public void OnEndSwipe(SwipeEventData ev)
    {
        if (m_controller == null)
            return;
        if (!IsDraggable)
        {
            // Held by a second finger while the aisle was finished: it goes home rather than hang in the drag layer.
            if (Node.Parent == m_controller.DragLayer().Node)
                ReturnToRack();
            return;
        }
        var carted = m_controller.IsInCart(this);
        IsDraggable = !carted;
        if (carted)
            PutInCart();
        else
            ReturnToRack();
    }

    void PutInCart()
    {
        m_uiRect.SetMaxSize(CartedMaxSize);
        if (m_cart != null)
            Node.SetParent(m_cart.Node, keepWorldPlacement: true);
        foreach (var image in m_childrenImages)
        {
            image.PointerTarget = false;
            image.SetMaxSize(CartedMaxSize);
        }
        m_uiRect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        OnCarted();
    }

    void ReturnToRack()
    {
        if (m_parent != null)
            Node.SetParent(m_parent, keepWorldPlacement: true);
        m_lerper = new CLerp(m_uiRect.Pos(), m_posInit, SettleDuration);
    }
}
