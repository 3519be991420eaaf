using System.Numerics;
using Korvath;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The price-tag stamp, shown once the child has picked the right picture: dragged and let go anywhere, it jumps
/// home and tags the bag on the scale.
/// </summary>
public sealed class TSMCashierStamp : Behaviour
{
    const float MaxSize = 100;

    [Authored] Image? m_img;
    [Authored] Sprite? m_initSprite;
    [Authored] Sprite? m_draggingSprite;

    TSMCashierMode? m_controller;
    Vector2 m_initPos;
    CGestureHandler? m_dragHandler;

    public LayoutRect UiRect => Rect;

    /// <summary>Runs once, by the mode, at the scene's start: remembers its home, listens for drags, and hides.</summary>
    public void InitCashierStamp(TSMCashierMode controller)
    {
        m_controller = controller;
        m_initPos = UiRect.Pos();
        m_dragHandler = DragMoves.Hook(Node, OnStartSwipe, OnSwiping, OnEndSwipe);
        Show(false);
    }

    /// <summary>Shows or hides the stamp.</summary>
    public void Show(bool flag) => Node.SetActive(flag);

    /// <summary>Picked up: it shows its dragging picture.</summary>
    public void OnStartSwipe(SwipeEventData ev) => SetPicture(m_draggingSprite);

    /// <summary>The finger moved: so does the stamp, by the movement in canvas units.</summary>
    public void OnSwiping(SwipeEventData ev) => UiRect.SetScaledPos(ev.Delta);

    /// <summary>Let go: back to its resting picture and its home; it hides once it has tagged a bag.</summary>
    public void OnEndSwipe(SwipeEventData ev)
    {
        SetPicture(m_initSprite);
        UiRect.SetPos(m_initPos);
        if (m_controller != null && m_controller.IsStampPlacedOnBag())
            Show(false);
    }

    void SetPicture(Sprite? sprite) => CashierPieces.ShowPicture(m_img, sprite, MaxSize);
}
