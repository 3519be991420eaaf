namespace Korvath.UI;

/// <summary>Keeps a scene's views by id and switches them with their transitions.</summary>
public interface IViewManager
{
    /// <summary>Whether a transition is still playing.</summary>
    bool IsTransitioning { get; }

    void AddView(IView view, bool isDefault);

    void AddViewListener(IViewListener listener);

    /// <summary>Shows (<paramref name="flag"/> true) or hides the view; false when nothing changes.</summary>
    bool SwitchView(string viewId, bool flag);

    /// <summary>Tells every listener, in the order they were added, that a view changed its state.</summary>
    void OnSwitchedView(string viewId, ViewState state);

    /// <summary>Runs every frame from the owning controller, with the frame time in seconds.</summary>
    void UpdateViewManager(float dt);
}
