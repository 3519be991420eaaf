using Korvath.Core;

namespace Korvath.UI;

/// <summary>A part of a scene's views (a view, a navigator) that the screen manager sets up.</summary>
public interface IViewComponent
{
    /// <summary>Runs once when the screen manager initialises, in the manager's list order, before any view starts.</summary>
    void Setup(ISceneStarter sceneStarter, IViewManager viewManager);
}
