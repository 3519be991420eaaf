using Stage;

namespace Korvath.Tween;

/// <summary>Tweens an image: its rectangle's position, rotation and scale, and its alpha and colour.</summary>
public sealed class TargetImage(Image image) : TargetGraphic(image),
    ITweenTarget<TweenMoveData>,
    ITweenTarget<TweenRotationData>,
    ITweenTarget<TweenScaleData>
{
    readonly Image m_image = image;

    public TweenMoveData GetTargetData(TweenMoveData data)
    {
        data.TargetData = m_image.Rect.Pos().ToFloats();
        return data;
    }

    public void SetTargetData(TweenMoveData data) => m_image.Rect.SetPos(data.TargetData);

    public TweenRotationData GetTargetData(TweenRotationData data)
    {
        data.TargetData = [m_image.Rect.Rotation()];
        return data;
    }

    public void SetTargetData(TweenRotationData data) => m_image.Rect.SetRotation(data.TargetData);

    public TweenScaleData GetTargetData(TweenScaleData data)
    {
        data.TargetData = m_image.Rect.Scale().ToFloats();
        return data;
    }

    public void SetTargetData(TweenScaleData data) => m_image.Rect.SetScale(data.TargetData);
}
