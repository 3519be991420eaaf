using System.Globalization;
using Stage;

namespace Korvath.Tween;

/// <summary>Tweens a text's alpha and colour, or the whole number it shows.</summary>
public sealed class TargetText(Text text) : TargetGraphic(text), ITweenTarget<TweenNumberData>
{
    readonly Text m_text = text;

    // The number last written and its text, so a frame that shows the same number makes no new string.
    float m_shownNumber = float.NaN;
    string? m_shownText;

    /// <summary>Reads nothing: a count ignores what the text shows.</summary>
    public TweenNumberData GetTargetData(TweenNumberData data) => data;

    /// <summary>Shows the value rounded to a whole number (halves to even).</summary>
    public void SetTargetData(TweenNumberData data) => Show(data.Value.X);

    internal void Show(float value)
    {
        // Adding 0 turns a rounded -0 into 0, which would otherwise show as "-0".
        var number = MathF.Round(value, MidpointRounding.ToEven) + 0f;
        if (number == m_shownNumber && ReferenceEquals(m_text.Value, m_shownText))
            return;
        m_shownNumber = number;
        m_shownText = number.ToString("0", CultureInfo.InvariantCulture);
        m_text.Value = m_shownText;
    }
}
