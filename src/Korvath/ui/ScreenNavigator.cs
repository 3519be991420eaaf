using System.Numerics;
using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Korvath.UI;

/// <summary>
/// A tappable control that shows or hides one view, with a sound when it does; its listener nodes are shown
/// while that view appears or is visible and hidden while it disappears or is hidden.
/// </summary>
public sealed class ScreenNavigator : ViewComponent, IViewListener
{
    [Authored] ViewNavigatorData m_data = new();
    [Authored] Node[] m_listeners = [];
    IViewManager? m_viewManager;
    CGestureHandler? m_tapHandler;
    SfxManager? m_sfxManager;

    /// <summary>Runs once when the screen manager initialises: listens for taps on its node, and for its view's changes when it has listener nodes.</summary>
    public override void Setup(ISceneStarter sceneStarter, IViewManager viewManager)
    {
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_viewManager = viewManager;
        m_tapHandler = new CGestureHandler(Node);
        m_tapHandler.SetTappable();
        m_tapHandler.OnTapListeners += OnTap;
        if (m_listeners.Length > 0)
            viewManager.AddViewListener(this);
    }

    /// <summary>A tap: switches the view and, only when that changed something, plays the sound.</summary>
    public void OnTap(Vector2 pos)
    {
        if (m_viewManager?.SwitchView(m_data.m_viewId, m_data.m_flag) == true)
            m_sfxManager?.PlaySound(m_data.m_sfx);
    }

    public void OnChangeVisibility(string viewId, ViewState state)
    {
        if (!string.Equals(viewId, m_data.m_viewId, StringComparison.Ordinal))
            return;
        var visible = state < ViewState.WillDisappear;
        foreach (var listener in m_listeners)
            listener.SetActive(visible);
    }
}
