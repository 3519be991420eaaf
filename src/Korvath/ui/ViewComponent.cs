using Korvath.Core;
using Stage;

namespace Korvath.UI;

/// <summary>The base of behaviours that the screen manager sets up as views or navigators.</summary>
public abstract class ViewComponent : Behaviour, IViewComponent
{
    /// <summary>Runs once when the screen manager initialises, in the manager's list order, before any view starts.</summary>
    public abstract void Setup(ISceneStarter sceneStarter, IViewManager viewManager);
}
