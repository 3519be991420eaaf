using System.Globalization;
using System.Numerics;
using Korvath;
using Korvath.Generic;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A grocery that a checkout mode lays out from the cart: its picture at half its native size, placed where the mode
/// says, dragged by the finger, and moved along by straight-line moves whose ends each grocery kind decides for itself.
/// </summary>
public abstract class TSMPopulatedItem : Behaviour
{
    // The drop rectangle is this many times the grocery's size: a generous target for small fingers.
    const float DropAreaScale = 8;

    [Authored] protected Image? m_content;
    protected LayoutRect m_uiRect = null!;
    protected LayoutRect m_contentRect = null!;
    protected CGestureHandler? m_dragHandler;
    protected CLerp? m_lerper;
    protected Vector2 m_posInit;
    protected Vector2 m_nativeSize;
    protected bool m_isDraggable;

    public string Id { get; private set; } = "";

    /// <summary>Centred on the grocery's world position, eight times its width and height.</summary>
    public Rect HitRect => new(m_uiRect.WorldPosition, m_uiRect.Size * DropAreaScale);

    /// <summary>Whether a swipe still moves the grocery.</summary>
    public bool IsDraggable => m_isDraggable;

    /// <summary>The picture's full display size: half the sprite's pixel size.</summary>
    public Vector2 NativeSize => m_nativeSize;

    /// <summary>The grocery's picture.</summary>
    public Image? Content => m_content;

    /// <summary>Whether a move is under way.</summary>
    public bool IsMoving => m_lerper != null;

    /// <summary>Runs once, by its mode, right after the grocery was made: the picture, the place, and the drag.</summary>
    public virtual void InitPopulatedItem(IPopulateable controller, string id, Sprite? sprite, Vector2 pos)
    {
        Id = id;
        m_uiRect = Rect;
        m_content ??= Node.GetBehaviourInDescendants<Image>();
        if (m_content == null)
        {
            Stage.Log.Error($"checkout grocery {Node.Path} has no picture; it is shown as an empty spot");
            m_content = Node.AddBehaviour<Image>();
        }
        m_contentRect = m_content.Rect;
        m_content.Sprite = sprite;
        m_content.SetNativeSize();
        m_contentRect.SetSize(m_contentRect.Size * 0.5f);
        m_nativeSize = m_contentRect.Size;
        m_posInit = pos;
        m_uiRect.SetPos(pos);
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
        m_isDraggable = true;
    }

    /// <summary>Every frame, from its mode: advances the move, and once it has ended drops it and lets the grocery go on.</summary>
    public virtual void UpdatePopulateItem(float dt)
    {
        if (DragMoves.Advance(ref m_lerper, m_uiRect, dt))
            CheckStateDone();
    }

    /// <summary>A swipe on the grocery began.</summary>
    public abstract void OnStartSwipe(SwipeEventData swipe);

    /// <summary>The finger moved during the swipe.</summary>
    public abstract void OnSwiping(SwipeEventData swipe);

    /// <summary>The finger let go.</summary>
    public abstract void OnEndSwipe(SwipeEventData swipe);

    /// <summary>Runs on the frame after a move reached its end, to start what follows.</summary>
    protected abstract void CheckStateDone();

    /// <summary>
    /// Makes a grocery of this kind for a cart entry from a template, under the parent with the template's own
    /// placement and named after the template with its index; none, logged, when the template holds no such grocery.
    /// </summary>
    public static T? Spawn<T>(StageHost stage, Template template, Node parent, int index, string id) where T : TSMPopulatedItem
    {
        var node = stage.Instantiate(template, parent, keepWorldPlacement: false);
        node.Name = template.Prototype.Name + index.ToString(CultureInfo.InvariantCulture);
        if (node.GetBehaviour<T>() is { } item)
            return item;
        stage.Log.Error($"checkout grocery template {template.Name} has no {typeof(T).Name}; {id} is left out");
        node.Destroy();
        return null;
    }

    /// <summary>Starts a straight-line move from where the grocery is now.</summary>
    protected void MoveTo(Vector2 end, float duration) => m_lerper = new CLerp(m_uiRect.Pos(), end, duration);
}
