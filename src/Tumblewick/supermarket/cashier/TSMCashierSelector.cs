using System.Numerics;
using Korvath;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>One of the pictures offered while a bag lies on the scale: a tap flashes its highlight and tells the mode which grocery it shows.</summary>
public sealed class TSMCashierSelector : Behaviour
{
    const float ContentMaxSize = 65;
    const float FlashDuration = 0.1f;

    [Authored] Image? m_highlight;
    [Authored] Image? m_content;

    string m_id = "";
    TSMCashierMode? m_controller;
    CGestureHandler? m_tapHandler;
    ITween? m_tweenHighlight;

    /// <summary>The id of the grocery it shows.</summary>
    public string Id => m_id;

    /// <summary>The picture it shows.</summary>
    public Sprite? Sprite => m_content?.Sprite;

    /// <summary>Runs once, by the mode, at the scene's start: listens for taps and hides.</summary>
    public void InitSelector(TSMCashierMode cashierMode)
    {
        m_controller = cashierMode;
        m_tapHandler = new CGestureHandler(Node);
        m_tapHandler.SetTappable();
        m_tapHandler.OnTapListeners += OnTap;
        m_highlight?.SetAlpha(0);
        Show(false);
    }

    /// <summary>Every frame, from the mode: advances the highlight's flash.</summary>
    public void UpdateSelector(float dt)
    {
        if (m_tweenHighlight != null && !m_tweenHighlight.UpdateTween(dt))
            m_tweenHighlight = null;
    }

    /// <summary>Shows or hides the picture.</summary>
    public void Show(bool flag) => Node.SetActive(flag);

    /// <summary>Shows the grocery <paramref name="id"/> with its picture at native size, at most 65 across.</summary>
    public void SetData(string id, Sprite? sprite)
    {
        Show(true);
        m_id = id;
        CashierPieces.ShowPicture(m_content, sprite, ContentMaxSize);
    }

    /// <summary>A tap: ignored while the highlight flashes; else a flash, and the mode hears which grocery was picked.</summary>
    public void OnTap(Vector2 pos)
    {
        if (m_tweenHighlight != null)
            return;
        if (m_highlight != null)
        {
            m_tweenHighlight = new CTweenFade(m_highlight.Node, 1, FlashDuration, new LoopData(1, Loop.Yoyo), 0, Easing.Linear, TargetType.Image);
            m_tweenHighlight.Play();
        }
        m_controller?.OnSelectorTapped(m_id);
    }
}
