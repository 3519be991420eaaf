using Stage;

namespace Korvath.Locale;

/// <summary>A text element that the localisation fills by its text id; without an authored element it fills the node's own text.</summary>
public sealed class LocaleText : Behaviour, ILocaleText
{
    [Authored] Text? m_text;
    [Authored] string m_textId = "";

    public string LocId => m_textId;

    public string LocText
    {
        set
        {
            var text = m_text ?? Node.GetBehaviour<Text>();
            if (text == null)
            {
                Stage.Log.WarningOnce($"localetext:{Node.Path}", $"localised text {Node.Path} ({m_textId}) has no text element to fill");
                return;
            }
            text.Value = value;
        }
    }
}
