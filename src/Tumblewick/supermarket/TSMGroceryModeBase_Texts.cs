using System.Globalization;
using Korvath.Locale;

namespace Tumblewick.Supermarket;

public abstract partial class TSMGroceryModeBase
{
    const string ItemsLeftTextId = "aisle_items_left";
    const string WellDoneTextId = "aisle_well_done";

    /// <summary>
    /// The count line in the current language: how many groceries to drag while some are wanted, the praise at zero.
    /// Without a language to look it up in, the line is in English.
    /// </summary>
    public void SetItemsLeftText()
    {
        if (m_textItemLeft == null)
            return;
        m_textItemLeft.Value = m_remainingItem == 0 ? WellDoneText() : ItemsLeftText(m_remainingItem);
    }

    string WellDoneText() => Localized(WellDoneTextId) is { } text ? m_localeManager!.ToShown(text) : "Well Done!";

    string ItemsLeftText(int count)
    {
        var english = "Drag " + count + " items into your basket";
        if (Localized(ItemsLeftTextId) is not { } format)
            return english;
        try
        {
            return m_localeManager!.ToShown(string.Format(CultureInfo.InvariantCulture, format, count));
        }
        catch (FormatException)
        {
            Stage.Log.WarningOnce($"aisle:{ItemsLeftTextId}:{m_localeManager!.Lang}",
                $"text {ItemsLeftTextId} in language {m_localeManager.Lang} is not a count format; the English line is shown");
            return english;
        }
    }

    /// <summary>The text of an id in the current language, or none when there is no localisation or no text for it.</summary>
    string? Localized(string textId)
    {
        var text = m_localeManager?.GetLocalizedText(textId);
        return text is null or LocaleConstant.NotFoundLocaleText ? null : text;
    }
}
