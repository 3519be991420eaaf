/*
 * Adapts an image to tweens: reads fill the caller's data object and return it, writes go through
 * TweenWrites or the rotation setter. TweenElement also takes Rect and writes to it directly, so a
 * change to a write here must be matched there.
 */
using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>Tweens an image: its rectangle's position, rotation and scale, and its alpha and colour.</summary>
public sealed class TargetImage(Image image) : TargetGraphic(image),
    ITweenTarget<TweenMoveData>,
    ITweenTarget<TweenRotationData>,
    ITweenTarget<TweenScaleData>
{
    readonly LayoutRect m_rect = image.Rect;
    /// <summary>
    /// Not readonly: Set would then run on a copy and lose what the setter keeps between writes.
    /// </summary>
    WorldRotationSetter m_rotation;

    internal LayoutRect Rect => m_rect;

    public TweenMoveData GetTargetData(TweenMoveData data)
    {
        data.Read(new Vector4(m_rect.AnchoredPosition, 0, 0), 2);
        return data;
    }

    public void SetTargetData(TweenMoveData data) => TweenWrites.Position(m_rect, data.Value);

    public TweenRotationData GetTargetData(TweenRotationData data)
    {
        data.Read(new Vector4(m_rect.Rotation(), 0, 0, 0), 1);
        return data;
    }

    public void SetTargetData(TweenRotationData data) => m_rotation.Set(m_rect, data.Value.X);

    public TweenScaleData GetTargetData(TweenScaleData data)
    {
        data.Read(new Vector4(m_rect.Scale(), 0, 0), 2);
        return data;
    }

    public void SetTargetData(TweenScaleData data) => TweenWrites.Scale(m_rect, data.Value);
}
