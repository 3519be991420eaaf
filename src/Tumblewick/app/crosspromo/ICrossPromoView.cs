namespace CrossPromo;

/// <summary>A view of the promotion feed: the icon strip or the popup.</summary>
public interface ICrossPromoView
{
    bool IsVisible();

    /// <summary>Runs once when the manager starts: lays the view out, hidden, with the stored feed's icons.</summary>
    void InitView(CrossPromoManager manager, bool hideAdText);

    void Show(int delay);

    void Hide();

    /// <summary>Runs every frame from the manager's update.</summary>
    void UpdateView(float dt);

    /// <summary>Runs after one of its icons was pressed.</summary>
    void OnIconPress();
}
