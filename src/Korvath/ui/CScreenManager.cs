using Korvath.Core;
using Korvath.Tween;
using Stage;

namespace Korvath.UI;

/// <summary>The scene controller that builds the scene's view manager from its authored views and navigators and drives it every frame.</summary>
public sealed class CScreenManager : Behaviour, ISceneController
{
    [Authored] TweenerType m_transitionType;
    [Authored] ViewComponent[] m_viewComponents = [];
    [Authored] bool m_isStackable;
    [Authored] string m_onShowTweenId = "onshowscreen";
    [Authored] string m_onHideTweenId = "onhidescreen";
    CViewManager? m_viewManager;

    /// <summary>The view manager, once the controller is initialised.</summary>
    public CViewManager ViewManager => Verify.NotNull(m_viewManager, "the screen manager's views are set up when its scene starts");

    /// <summary>Runs once on the scene's first frame, before any controller starts: builds the view manager, sets the views up and starts them.</summary>
    public void InitSceneController(ISceneStarter sceneStarter)
    {
        m_viewManager = new CViewManager(m_transitionType, m_isStackable, m_onShowTweenId, m_onHideTweenId, Stage.Log);
        m_viewManager.SetupViewComponents(sceneStarter, m_viewComponents);
    }

    public void StartSceneController(ISceneStarter sceneStarter)
    {
    }

    /// <summary>Runs every frame after the start: advances the transitions.</summary>
    public void UpdateSceneController(float dt) => m_viewManager?.UpdateViewManager(dt);

    public bool ShowScreen(string screenId, bool flag) => ViewManager.SwitchView(screenId, flag);

    public bool ShowScreen(ViewNavigatorData navData) => ShowScreen(navData.m_viewId, navData.m_flag);

    public void AddScreenListener(IViewListener listener) => ViewManager.AddViewListener(listener);
}
