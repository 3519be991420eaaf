/*
 * Connects a layout rectangle to the tween code, with the data type choosing between position,
 * rotation and scale. Reads fill the passed object's TargetData and return that same object, while
 * writes apply TargetData to the rectangle. It has no overloads for alpha, colour or numbers.
 */
using Stage;

namespace Korvath.Tween;

/// <summary>Tweens a layout rectangle's position, rotation and scale.</summary>
public sealed class TargetUiRect(LayoutRect uiRect) :
    ITweenTarget<TweenMoveData>,
    ITweenTarget<TweenRotationData>,
    ITweenTarget<TweenScaleData>
{
    readonly LayoutRect m_uiRect = uiRect;

    public TweenMoveData GetTargetData(TweenMoveData data)
    {
        data.TargetData = m_uiRect.Pos().ToFloats();
        return data;
    }

    public void SetTargetData(TweenMoveData data) => m_uiRect.SetPos(data.TargetData);

    public TweenRotationData GetTargetData(TweenRotationData data)
    {
        // Wrapped in a one-element array, because TargetData is a float array even for a single
        // angle.
        data.TargetData = [m_uiRect.Rotation()];
        return data;
    }

    public void SetTargetData(TweenRotationData data) => m_uiRect.SetRotation(data.TargetData);

    public TweenScaleData GetTargetData(TweenScaleData data)
    {
        data.TargetData = m_uiRect.Scale().ToFloats();
        return data;
    }

    public void SetTargetData(TweenScaleData data) => m_uiRect.SetScale(data.TargetData);
}
