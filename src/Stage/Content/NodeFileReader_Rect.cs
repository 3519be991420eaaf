/*
 * Applies a node's rect object to its LayoutRect in two steps. ReadRect first gathers the keys,
 * rejecting unknown and duplicate ones, and parses their values; then it assigns those present in
 * a fixed order. A key that is absent leaves its property untouched, which lets a template
 * instance change one part of its rect and keep the rest.
 */
using System.Numerics;
using System.Text.Json;

namespace Stage;

sealed partial class NodeFileReader
{
    /// <summary>
    /// A new key must be added here as well as read in ReadRect, or files using it are rejected.
    /// </summary>
    static readonly HashSet<string> s_rectKeys =
        ["anchor", "anchorMin", "anchorMax", "pivot", "position", "size", "offsetMin", "offsetMax", "scale", "rotation"];

    /// <summary>
    /// Applies the keys present, whatever their order: anchors (the shorthand first), pivot, position and size,
    /// then the offsets, which are relative to the placement those give.
    /// </summary>
    void ReadRect(LayoutRect rect, JsonElement json, Node node)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Error(node, "rect", "expected an object");
        var keys = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in Properties(json, node, "rect"))
        {
            if (!s_rectKeys.Contains(property.Name))
                throw Error(node, "rect." + property.Name, "unknown key");
            keys[property.Name] = property.Value;
        }

        // Null means the key is absent; a key that is present must hold a readable vector.
        Vector2? Read(string key) => keys.TryGetValue(key, out var value) ? ReadVector2(value, node, "rect." + key) : null;

        var anchor = Read("anchor");
        // The specific key beats the shorthand: anchor [0.5, 0.5] with anchorMax [1, 1] gives a
        // minimum of (0.5, 0.5) and a maximum of (1, 1).
        var anchorMin = Read("anchorMin") ?? anchor;
        var anchorMax = Read("anchorMax") ?? anchor;
        var pivot = Read("pivot");
        var position = Read("position");
        var size = Read("size");
        var offsetMin = Read("offsetMin");
        var offsetMax = Read("offsetMax");
        var scale = keys.TryGetValue("scale", out var scaleJson) ? ReadScale(scaleJson, node) : (Vector3?)null;
        var rotation = keys.TryGetValue("rotation", out var rotationJson) ? ReadRotation(rotationJson, node) : (Vector3?)null;

        if (anchorMin != null)
            rect.AnchorMin = anchorMin.Value;
        if (anchorMax != null)
            rect.AnchorMax = anchorMax.Value;
        if (pivot != null)
            rect.Pivot = pivot.Value;
        if (position != null)
            rect.AnchoredPosition = position.Value;
        if (size != null)
            rect.SizeDelta = size.Value;
        // Offsets must stay after anchors, pivot, position and size, since assigning those later
        // would shift the edges set here.
        if (offsetMin != null)
            rect.OffsetMin = offsetMin.Value;
        if (offsetMax != null)
            rect.OffsetMax = offsetMax.Value;
        if (scale != null)
            rect.LocalScale = scale.Value;
        if (rotation != null)
            rect.LocalRotation = rotation.Value;
    }

    /// <summary>[x, y] keeps z at 1, so 2D content need not mention depth.</summary>
    Vector3 ReadScale(JsonElement json, Node node)
    {
        // For example, [2, 3] becomes (2, 3, 1); a z of 0 by default would flatten the node's
        // depth.
        if (TryReadNumbers(json, out var n) && n.Length is 2 or 3)
            return new Vector3(n[0], n[1], n.Length == 3 ? n[2] : 1);
        throw Error(node, "rect.scale", "expected [x, y] or [x, y, z]");
    }

    /// <summary>A single number turns about z, as flat UI does; [x, y, z] gives all three angles.</summary>
    Vector3 ReadRotation(JsonElement json, Node node)
    {
        // For example, 90 becomes (0, 0, 90). A two-number array is refused here, unlike for
        // scale.
        if (json.ValueKind == JsonValueKind.Number)
            return new Vector3(0, 0, ReadFloat(json, node, "rect.rotation"));
        if (TryReadNumbers(json, out var n) && n.Length == 3)
            return new Vector3(n[0], n[1], n[2]);
        throw Error(node, "rect.rotation", "expected degrees or [x, y, z]");
    }
}
