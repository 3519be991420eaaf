using Korvath.Core;
using Korvath.UI;

namespace Korvath.Tests.Fixtures.UI;

/// <summary>A listener set up with the views, writing each change to the journal as "view state".</summary>
public sealed class ViewProbe : ViewComponent, IViewListener
{
    public override void Setup(ISceneStarter sceneStarter, IViewManager viewManager) => viewManager.AddViewListener(this);

    public void OnChangeVisibility(string viewId, ViewState state) => Journal.Write($"{viewId} {state}");
}
