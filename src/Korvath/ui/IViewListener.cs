namespace Korvath.UI;

/// <summary>Told when a view will appear, did appear, will disappear or did disappear.</summary>
public interface IViewListener
{
    void OnChangeVisibility(string viewId, ViewState state);
}
