using Stage;

namespace Korvath.Pretend;

/// <summary>The crayon: the rectangle of its tip and its present colour, which colour events change.</summary>
public sealed class PtdDrawer : PtdComponentActive
{
    [Authored] CanvasColorEv[] m_changeColorEvs = [];
    [Authored] LayoutRect? m_drawArea;
    [Authored] Color m_color = Color.White;
    [Authored] System.Numerics.Vector2 m_originPos;

    /// <summary>The tip: the crayon's own rectangle unless authored.</summary>
    public LayoutRect DrawArea => m_drawArea ?? Rect;

    public Color DrawColor => m_color;

    /// <summary>Where the crayon was authored to stand; drawing does not use it.</summary>
    public System.Numerics.Vector2 OriginPos => m_originPos;

    /// <summary>Runs for every event routed to the owner: the activators first; then, while active, the first colour event that matches sets the colour.</summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_changeColorEvs, ev, scope) is not { } colorEv)
            return false;
        m_color = colorEv.m_color;
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_changeColorEvs);
}
