using Korvath.Core;
using Korvath.Tween;
using Stage;

namespace Korvath.UI;

/// <summary>A view: its node is shown and hidden as a unit, and its transitions are tweens on it or below it.</summary>
public sealed class CScreen : ViewComponent, IView
{
    [Authored] ViewData m_data = new();
    IViewManager? m_viewManager;
    ITween[] m_tweens = [];

    public ViewData ViewData => m_data;

    public IReadOnlyCollection<ITween> Tweens => m_tweens;

    /// <summary>The active state of the view's node.</summary>
    public bool Visible { get => Node.ActiveSelf; set => Node.SetActive(value); }

    /// <summary>Runs once when the screen manager initialises: collects the tweens of its node and below, inactive ones too, and registers.</summary>
    public override void Setup(ISceneStarter sceneStarter, IViewManager viewManager)
    {
        m_viewManager = viewManager;
        m_tweens = [.. Node.GetBehavioursInDescendants<ITween>(includeInactive: true)];
        viewManager.AddView(this, m_data.m_isDefault);
    }
}
