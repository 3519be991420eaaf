using Stage;

namespace Korvath.Tween;

/// <summary>
/// Tweens the alpha and colour of a graphic, which every image and text has; the image and text targets add on top
/// what only their kind of graphic has.
/// </summary>
public abstract class TargetGraphic(Graphic graphic) :
    ITweenTarget<TweenFadeData>,
    ITweenTarget<TweenColorData>
{
    readonly Graphic m_graphic = graphic;

    public TweenFadeData GetTargetData(TweenFadeData data)
    {
        data.TargetData = [m_graphic.Color.A];
        return data;
    }

    public void SetTargetData(TweenFadeData data) => m_graphic.Color = m_graphic.Color.WithAlpha(data.TargetData[0]);

    public TweenColorData GetTargetData(TweenColorData data)
    {
        data.TargetData = m_graphic.Color.ToFloats();
        return data;
    }

    /// <summary>Replaces r, g, b, a in that order by the first up to four values; the other channels keep theirs.</summary>
    public void SetTargetData(TweenColorData data) => m_graphic.Color = ImageExtensions.WithChannels(m_graphic.Color, data.TargetData);
}
