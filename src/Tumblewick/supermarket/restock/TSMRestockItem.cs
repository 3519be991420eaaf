using System.Numerics;
using Korvath.Tween;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A place on a restock shelf for one grocery. Chosen to be refilled, it shows the grocery's faint shadow until the
/// child drops the grocery on it; then the grocery appears with a small twitch. A place not chosen is simply stocked.
/// </summary>
public sealed class TSMRestockItem : Behaviour
{
    const float TwitchScale = 1.05f;
    const float TwitchDuration = 0.1f;

    // A drop counts within half as much again as the picture, all round: generous, yet not onto the next place.
    const float DropAreaScale = 1.5f;

    static readonly Color s_gap = new(0, 0, 0, 0.22f);

    [Authored] string m_id = "";

    ITween? m_tweenTwitch;
    Image? m_image;

    /// <summary>The grocery id that belongs on this place.</summary>
    public string Id => m_id;

    /// <summary>Centred on the picture's world position, half as large again as the picture.</summary>
    public Rect DropRect => m_image == null
        ? new Rect(Node.Rect.WorldPosition, Vector2.Zero)
        : new Rect(m_image.Rect.WorldPosition, m_image.Rect.Size * DropAreaScale);

    public Sprite? Sprite => m_image?.Sprite;

    /// <summary>Whether the grocery stands on the shelf in full colour.</summary>
    public bool IsStocked => Node.ActiveSelf && m_image != null && m_image.Color == Color.White;

    /// <summary>Runs once, by its section, before the scene starts: takes its picture.</summary>
    public void InitRestockItem()
    {
        m_image = GetBehaviour<Image>();
        if (m_image == null)
            Stage.Log.Error($"restock place {Node.Path} has no picture; it stays empty");
    }

    /// <summary>Shows the grocery in full colour, with a twitch when <paramref name="twitch"/> holds; or hides the place.</summary>
    public void Show(bool flag, bool twitch = true)
    {
        Node.SetActive(flag);
        if (!flag || m_image == null)
            return;
        m_image.Color = Color.White;
        if (!twitch)
            return;
        m_tweenTwitch = new CTweenScale(Node, Vector2.One * TwitchScale, TwitchDuration, new LoopData(1, Loop.Yoyo), 0, Easing.Linear, TargetType.UiRect);
        m_tweenTwitch.Play();
    }

    /// <summary>The place waits for its grocery: only a faint shadow of it shows where it goes.</summary>
    public void ShowGap()
    {
        Node.SetActive(true);
        if (m_image != null)
            m_image.Color = s_gap;
    }

    /// <summary>Every frame, from its section: the twitch, dropped once it has ended.</summary>
    public void UpdateRestockItem(float dt)
    {
        if (m_tweenTwitch != null && !m_tweenTwitch.UpdateTween(dt))
            m_tweenTwitch = null;
    }
}
