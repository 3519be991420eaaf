using Korvath.Core;
using Korvath.Tween;
using Stage;

namespace Korvath.UI;

/// <summary>
/// Keeps a scene's views by id and switches them with their show and hide tweens, played as groups by one
/// chainer, telling the listeners as each transition begins and ends. Not stackable, one view shows at a time and
/// requests during a transition are dropped; stackable, views show over one another. A view that is hidden leaves
/// the showing views wherever it is among them.
/// </summary>
public sealed class CViewManager : IViewManager
{
    readonly Dictionary<string, IView> m_views = [];
    readonly List<IView> m_order = [];
    readonly List<IView> m_showings = [];
    readonly List<IViewListener> m_viewListeners = [];
    readonly CTweenChainer m_tweener;
    readonly bool m_isStackable;
    readonly string m_showTweenId;
    readonly string m_hideTweenId;
    readonly Log? m_log;

    /// <summary>A manager whose content faults go to <paramref name="log"/>, when given.</summary>
    public CViewManager(TweenerType transitionType, bool isStackable, string showTweenId, string hideTweenId, Log? log = null)
    {
        m_log = log;
        m_tweener = new CTweenChainer(transitionType);
        m_isStackable = isStackable;
        m_showTweenId = showTweenId;
        m_hideTweenId = hideTweenId;
    }

    public bool IsTransitioning => m_tweener.IsPlaying;

    /// <summary>The views shown and not yet hidden, the most recent last.</summary>
    public IReadOnlyList<IView> Showings => m_showings;

    /// <summary>Sets up each component in order, then starts the views.</summary>
    public void SetupViewComponents(ISceneStarter sceneStarter, IViewComponent[] viewComponents)
    {
        foreach (var component in viewComponents)
            component.Setup(sceneStarter, this);
        StartView();
    }

    /// <summary>Registers the view under its id and sets its tweens up; a second view with a taken id is left out with an error.</summary>
    public void AddView(IView view, bool isDefault)
    {
        var id = view.ViewData.m_viewId;
        if (!m_views.TryAdd(id, view))
        {
            m_log?.Error($"view manager: a second view has the id \"{id}\"; it is left out and stays as it is");
            return;
        }
        m_order.Add(view);
        foreach (var tween in view.Tweens)
            tween.Setup();
    }

    public void AddViewListener(IViewListener listener)
    {
        if (!m_viewListeners.Contains(listener))
            m_viewListeners.Add(listener);
    }

    /// <summary>In registration order: default views show with their show transition, every other view hides at once.</summary>
    public void StartView()
    {
        foreach (var view in m_order)
        {
            if (view.ViewData.m_isDefault && (m_isStackable || m_showings.Count == 0))
                ShowView(view, true);
            else
                HideAtStart(view);
        }
    }

    public bool SwitchView(string viewId, bool flag) => m_views.TryGetValue(viewId, out var view) && TryShow(view, flag);

    public void OnSwitchedView(string viewId, ViewState state)
    {
        foreach (var listener in m_viewListeners)
            listener.OnChangeVisibility(viewId, state);
    }

    public void UpdateViewManager(float dt) => m_tweener.Update(dt);

    bool TryShow(IView view, bool flag)
    {
        if (view.Visible == flag || IsHiding(view, flag))
            return false;
        if (IsTransitioning && !m_isStackable)
            return false;
        if (flag && !m_isStackable)
            HideShowings();
        ShowView(view, flag);
        return true;
    }

    // A view whose hide transition still plays is visible but no longer showing: hiding it again changes nothing.
    bool IsHiding(IView view, bool flag) => !flag && !m_showings.Contains(view);

    // Not stackable, a new view replaces every showing one, so no earlier view stays visible beside it.
    void HideShowings()
    {
        for (var i = m_showings.Count - 1; i >= 0; i--)
            ShowView(m_showings[i], false);
    }

    void ShowView(IView view, bool flag)
    {
        var tweens = TransitionTweens(view, flag ? m_showTweenId : m_hideTweenId);
        if (tweens.Count == 0)
            view.Visible = flag;
        else
            PlayTransition(view, flag, tweens);
        if (flag)
            m_showings.Add(view);
        else
            m_showings.Remove(view);
    }

    void PlayTransition(IView view, bool flag, List<ITween> tweens)
    {
        var id = view.ViewData.m_viewId;
        if (flag)
            view.Visible = true;
        OnSwitchedView(id, flag ? ViewState.WillAppear : ViewState.WillDisappear);
        m_tweener.PlayOnly(tweens, () =>
        {
            OnSwitchedView(id, flag ? ViewState.DidAppear : ViewState.DidDisappear);
            if (!flag)
                view.Visible = false;
        });
    }

    static List<ITween> TransitionTweens(IView view, string tweenId)
    {
        var chosen = new List<ITween>();
        foreach (var tween in view.Tweens)
        {
            if (tween.TweenId.IsEqual(tweenId))
                chosen.Add(tween);
        }
        return chosen;
    }

    void HideAtStart(IView view)
    {
        if (view.ViewData.m_isDefault)
            m_log?.Warning($"view manager: \"{view.ViewData.m_viewId}\" is a second default view while views do not stack; it starts hidden");
        view.Visible = false;
    }
}
