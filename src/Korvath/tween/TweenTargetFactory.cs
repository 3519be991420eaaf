/*
 * Turns a target type and a node into a tween target through a table of creator methods, one per
 * element kind. A creator returns null when the node lacks its element or when the target class
 * does not implement the interface for T. Create then asks Supports which of the two happened, to
 * word the problem.
 */
using Stage;

namespace Korvath.Tween;

/// <summary>Makes the tween target that a <see cref="TargetType"/> names, over the matching element of a node.</summary>
public static class TweenTargetFactory<T> where T : ITweenTargetData
{
    /// <summary>
    /// Static in a generic class, so each T has its own table, filled once by the static
    /// constructor.
    /// </summary>
    static readonly Dictionary<TargetType, Func<Node, ITweenTarget<T>?>> m_targets = [];

    static TweenTargetFactory()
    {
        m_targets[TargetType.Image] = CreateTargetImage;
        m_targets[TargetType.AlphaGroup] = CreateTargetAlphaGroup;
        m_targets[TargetType.UiRect] = CreateTargetUiRect;
        m_targets[TargetType.Text] = CreateTargetText;
    }

    /// <summary>The target, or none when the node lacks the element or that target cannot tween a <typeparamref name="T"/>.</summary>
    public static ITweenTarget<T>? Create(TargetType targetType, Node go) => Create(targetType, go, out _);

    /// <summary>The target, or none with the reason.</summary>
    public static ITweenTarget<T>? Create(TargetType targetType, Node go, out string? problem)
    {
        problem = null;
        // An enum can hold a number that has no named member, so a stored value may be missing
        // from the table.
        if (!m_targets.TryGetValue(targetType, out var create))
        {
            problem = $"unknown target type {(int)targetType}";
            return null;
        }
        var target = create(go);
        if (target != null)
            return target;
        // An image target for TweenNumberData reports "cannot tween" even on a node without an
        // image, since support is tested first.
        problem = Supports(targetType)
            ? $"the node has no {ElementName(targetType)} for a {targetType} target"
            : $"a {targetType} target cannot tween {typeof(T).Name}";
        return null;
    }

    static ITweenTarget<T>? CreateTargetImage(Node go)
    {
        var image = go.GetBehaviour<Image>();
        // The cast yields null, not an exception, when TargetImage does not handle T.
        return image == null ? null : new TargetImage(image) as ITweenTarget<T>;
    }

    /// <summary>Adds a group-alpha element to the node when it has none.</summary>
    static ITweenTarget<T>? CreateTargetAlphaGroup(Node go)
    {
        // Tested before the lookup because the next step can add an element; a request for
        // TweenMoveData, say, must leave the node unchanged.
        if (!Supports(TargetType.AlphaGroup))
            return null;
        var group = go.GetBehaviour<GroupAlpha>() ?? go.AddBehaviour<GroupAlpha>();
        return new TargetAlphaGroup(group) as ITweenTarget<T>;
    }

    static ITweenTarget<T>? CreateTargetUiRect(Node go) => new TargetUiRect(go.Rect) as ITweenTarget<T>;

    static ITweenTarget<T>? CreateTargetText(Node go)
    {
        var text = go.GetBehaviour<Text>();
        return text == null ? null : new TargetText(text) as ITweenTarget<T>;
    }

    /// <summary>
    /// The last arm stands for Text; Create has already turned away values outside the table.
    /// </summary>
    static bool Supports(TargetType targetType) => targetType switch
    {
        TargetType.Image => typeof(ITweenTarget<T>).IsAssignableFrom(typeof(TargetImage)),
        TargetType.AlphaGroup => typeof(ITweenTarget<T>).IsAssignableFrom(typeof(TargetAlphaGroup)),
        TargetType.UiRect => typeof(ITweenTarget<T>).IsAssignableFrom(typeof(TargetUiRect)),
        _ => typeof(ITweenTarget<T>).IsAssignableFrom(typeof(TargetText)),
    };

    static string ElementName(TargetType targetType) => targetType switch
    {
        TargetType.Image => "Image",
        TargetType.AlphaGroup => "GroupAlpha",
        TargetType.Text => "Text",
        _ => "LayoutRect",
    };
}
