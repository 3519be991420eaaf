using System.Numerics;
using System.Runtime.CompilerServices;
using Stage;

namespace Korvath.Tween;

/// <summary>
/// The element itself that a built-in target writes one kind of value to, held by the tween, so a frame writes
/// straight into the element instead of going through the target and its data object.
/// </summary>
struct TweenElement
{
    object? m_element;
    Kind m_kind;
    WorldRotationSetter m_rotation;

    enum Kind : byte
    {
        None,
        Position,
        Scale,
        Rotation,
        Alpha,
        Color,
        GroupAlpha,
        Number,
    }

    /// <summary>Whether the tween writes straight into an element rather than through its target.</summary>
    public readonly bool IsKnown => m_kind != Kind.None;

    /// <summary>The element of <paramref name="target"/> for values of <paramref name="data"/>'s kind; none for a target of another sort, which is then written through.</summary>
    public static TweenElement Of(object target, ITweenTargetData data) => (target, data) switch
    {
        (TargetUiRect rect, TweenMoveData) => new(rect.Rect, Kind.Position),
        (TargetUiRect rect, TweenScaleData) => new(rect.Rect, Kind.Scale),
        (TargetUiRect rect, TweenRotationData) => new(rect.Rect, Kind.Rotation),
        (TargetImage image, TweenMoveData) => new(image.Rect, Kind.Position),
        (TargetImage image, TweenScaleData) => new(image.Rect, Kind.Scale),
        (TargetImage image, TweenRotationData) => new(image.Rect, Kind.Rotation),
        (TargetText text, TweenNumberData) => new(text, Kind.Number),
        (TargetGraphic graphic, TweenFadeData) => new(graphic.Graphic, Kind.Alpha),
        (TargetGraphic graphic, TweenColorData) => new(graphic.Graphic, Kind.Color),
        (TargetAlphaGroup group, TweenFadeData) => new(group.Group, Kind.GroupAlpha),
        _ => default,
    };

    TweenElement(object element, Kind kind)
    {
        m_element = element;
        m_kind = kind;
    }

    /// <summary>Writes the first <paramref name="lanes"/> numbers of the value, as the element's target would.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(Vector4 value, int lanes)
    {
        // The kind says what the element is, so the casts are checked once, when the element is taken.
        switch (m_kind)
        {
            case Kind.Position:
                TweenWrites.Position(Unsafe.As<LayoutRect>(m_element)!, value);
                break;
            case Kind.Scale:
                TweenWrites.Scale(Unsafe.As<LayoutRect>(m_element)!, value);
                break;
            case Kind.Rotation:
                m_rotation.Set(Unsafe.As<LayoutRect>(m_element)!, value.X);
                break;
            case Kind.Alpha:
                TweenWrites.Alpha(Unsafe.As<Graphic>(m_element)!, value);
                break;
            case Kind.Color:
                TweenWrites.Color(Unsafe.As<Graphic>(m_element)!, value, lanes);
                break;
            case Kind.GroupAlpha:
                TweenWrites.GroupAlpha(Unsafe.As<GroupAlpha>(m_element)!, value);
                break;
            case Kind.Number:
                Unsafe.As<TargetText>(m_element)!.Show(value.X);
                break;
        }
    }
}
