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

    public void SetTargetData(TweenFadeData data) => m_graphic.Color = m_graphic.Color.WithAlpha(data.Value.X);

    public TweenColorData GetTargetData(TweenColorData data)
    {
        var color = m_graphic.Color;
        data.Read(new Vector4(color.R, color.G, color.B, color.A), 4);
        return data;
    }

    /// <summary>Replaces r, g, b, a in that order by the first up to four values; the other channels keep theirs.</summary>
    public void SetTargetData(TweenColorData data)
    {
        var value = data.Value;
        var color = m_graphic.Color;
        var lanes = data.Lanes;
        m_graphic.Color = new Color(
            lanes > 0 ? value.X : color.R,
            lanes > 1 ? value.Y : color.G,
            lanes > 2 ? value.Z : color.B,
            lanes > 3 ? value.W : color.A);
    }
}
