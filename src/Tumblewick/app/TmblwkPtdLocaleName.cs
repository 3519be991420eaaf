using Korvath.Locale;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>Labels a language button with the language's own display name, shaped when it is written in Arabic.</summary>
public sealed class TmblwkPtdLocaleName : Behaviour
{
    [Authored] LocaleCode m_code;
    [Authored] Text? m_text;

    public LocaleCode Code => m_code;

    /// <summary>Runs once when the label's node is first live: writes the display name.</summary>
    protected override void OnCreated()
    {
        var text = m_text ?? Node.GetBehaviour<Text>();
        if (text == null)
        {
            Stage.Log.Error($"language name {Node.Path} has no text element to write {m_code} into");
            return;
        }
        var name = LocaleConstant.LocaleStrings[m_code];
        text.Value = m_code == LocaleCode.ar ? ArabicShaper.Shape(name) : name;
    }
}
