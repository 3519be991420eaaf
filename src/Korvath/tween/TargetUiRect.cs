/*
 * Lets tweens move, turn and scale a bare rectangle, with one read and write pair per value kind,
 * chosen by the data type. A TweenCore reads through these methods but writes via TweenElement,
 * which must give the same result.
 */
using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>Tweens a layout rectangle's position, rotation and scale.</summary>
public sealed class TargetUiRect(LayoutRect uiRect) :
    ITweenTarget<TweenMoveData>,
    ITweenTarget<TweenRotationData>,
    ITweenTarget<TweenScaleData>
{
    readonly LayoutRect m_uiRect = uiRect;
    WorldRotationSetter m_rotation;

    internal LayoutRect Rect => m_uiRect;

    public TweenMoveData GetTargetData(TweenMoveData data)
    {
        data.Read(new Vector4(m_uiRect.AnchoredPosition, 0, 0), 2);
        return data;
    }

    public void SetTargetData(TweenMoveData data) => TweenWrites.Position(m_uiRect, data.Value);

    public TweenRotationData GetTargetData(TweenRotationData data)
    {
        // One lane: only X holds the angle, matching the write below.
        data.Read(new Vector4(m_uiRect.Rotation(), 0, 0, 0), 1);
        return data;
    }

    public void SetTargetData(TweenRotationData data) => m_rotation.Set(m_uiRect, data.Value.X);

    public TweenScaleData GetTargetData(TweenScaleData data)
    {
        // Two lanes, so a scale of (2, 3) reads back through TargetData as [2, 3].
        data.Read(new Vector4(m_uiRect.Scale(), 0, 0), 2);
        return data;
    }

    public void SetTargetData(TweenScaleData data) => TweenWrites.Scale(m_uiRect, data.Value);
}
