namespace Korvath.UI;

/// <summary>Where a view is in its transition; values below <see cref="WillDisappear"/> mean appearing or visible.</summary>
public enum ViewState
{
    WillAppear = 0,
    DidAppear = 1,
    WillDisappear = 2,
    DidDisappear = 3,
}
