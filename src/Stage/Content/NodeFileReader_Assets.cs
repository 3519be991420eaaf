/*
 * Resolves an asset name from JSON to the object a field will hold, with the value kind picking
 * both the lookup and the word used in error messages.
 */
using System.Text.Json;

namespace Stage;

sealed partial class NodeFileReader
{
    /// <summary>An asset by name; a name the asset store does not know is an error, not a silent gap.</summary>
    object ReadAsset(JsonElement json, ValueKind kind, Node node, string field)
    {
        // Kinds not listed fall through to font here and in the lookup below, so a new asset kind
        // needs a case in both switches.
        var what = kind switch
        {
            ValueKind.Sprite => "sprite",
            ValueKind.Template => "template",
            ValueKind.Clip => "audio clip",
            ValueKind.Text => "text",
            _ => "font",
        };
        // JSON null fails this check too, so an asset field cannot be cleared by writing null.
        if (json.ValueKind != JsonValueKind.String)
            throw Error(node, field, $"expected a {what} name");
        var name = json.GetString()!;
        object? asset = kind switch
        {
            ValueKind.Sprite => m_assets.FindSprite(name),
            ValueKind.Template => FindTemplate(name, node, field),
            ValueKind.Clip => m_assets.FindClip(name),
            ValueKind.Text => m_assets.FindText(name),
            _ => m_assets.FindFont(name),
        };
        return asset ?? throw Error(node, field, $"unknown {what} {name}");
    }
}
