using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A press-and-hold arrow that scrolls the aisle: held down, it moves the aisle every frame and tints the picture
/// behind it; let go, it stops the walk and clears the tint.
/// </summary>
public sealed class TSMGroceryArrow : Behaviour
{
    static readonly Color s_pressedTint = new(1, 1, 0.5f, 1);

    /// <summary>True for the arrow that walks back, towards the aisle's left end.</summary>
    [Authored] bool m_isBackwards;

    TSMGroceryModeBase? m_controller;
    CGestureHandler? m_pressHandler;
    Image? m_parentImage;

    public bool IsBackwards => m_isBackwards;

    /// <summary>Runs once, by its mode, before the scene starts: listens for presses of its node.</summary>
    public void InitArrow(TSMGroceryModeBase controller)
    {
        m_controller = controller;
        m_pressHandler = new CGestureHandler(Node);
        m_pressHandler.SetPressable();
        m_pressHandler.OnPressingListeners += OnPressing;
        m_pressHandler.OnEndPressListeners += OnEndPress;
        m_parentImage = Node.Parent?.GetBehaviour<Image>();
    }

    /// <summary>Every frame, from its mode: a held press moves the aisle.</summary>
    public void UpdateArrow(float dt) => m_pressHandler?.UpdateHandler(dt);

    public void OnPressing(float dt)
    {
        m_controller?.Move(dt, m_isBackwards);
        if (m_parentImage != null)
            m_parentImage.Color = s_pressedTint;
    }

    public void OnEndPress(float totalPress)
    {
        m_controller?.EndMove();
        if (m_parentImage != null)
            m_parentImage.Color = Color.White;
    }
}
