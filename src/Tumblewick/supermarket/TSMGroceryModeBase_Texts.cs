using Korvath.Locale;

namespace Tumblewick.Supermarket;

public abstract partial class TSMGroceryModeBase
{
    const string ItemsLeftTextId = "aisle_items_left";
    const string WellDoneTextId = "aisle_well_done";

    /// <summary>Shows the count line for the groceries still wanted.</summary>
    public void SetItemsLeftText()
    {
        if (m_textItemLeft != null)
            m_textItemLeft.Value = ItemsLeftLine(m_remainingItem);
    }

    /// <summary>
    /// The count line in the current language: how many groceries to drag while some are wanted, in the language's
    /// plural form for the number, and the praise at zero. Without a language to look it up in, the line is in English.
    /// </summary>
    public string ItemsLeftLine(int remaining)
    {
        if (remaining == 0)
            return Shown(m_localeManager?.GetLocalizedText(WellDoneTextId)) ?? "Well Done!";
        return Shown(m_localeManager?.GetCountText(ItemsLeftTextId, remaining))
            ?? (remaining == 1 ? "Drag 1 item into your basket" : "Drag " + remaining + " items into your basket");
    }

    /// <summary>A looked-up text as it is drawn, or none when there was no localisation or no text for the id.</summary>
    string? Shown(string? text) => text is null or LocaleConstant.NotFoundLocaleText ? null : m_localeManager!.ToShown(text);
}
