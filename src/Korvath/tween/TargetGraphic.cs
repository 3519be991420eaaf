using System.Numerics;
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
        data.Read(new Vector4(m_graphic.Color.A, 0, 0, 0), 1);
        return data;
    }

    internal Graphic Graphic => m_graphic;

    public void SetTargetData(TweenFadeData data) => TweenWrites.Alpha(m_graphic, data.Value);

    public TweenColorData GetTargetData(TweenColorData data)
    {
        var color = m_graphic.Color;
        data.Read(new Vector4(color.R, color.G, color.B, color.A), 4);
        return data;
    }

    /// <summary>Replaces r, g, b, a in that order by the first up to four values; the other channels keep theirs.</summary>
    public void SetTargetData(TweenColorData data) => TweenWrites.Color(m_graphic, data.Value, data.Lanes);
}
