using System.Text.Json;

namespace Tumblewick.Tests.Content;

/// <summary>Shipped content files read as the loader reads them, comments and trailing commas allowed, and walked object by object.</summary>
static class ContentJson
{
    static readonly JsonDocumentOptions s_content = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>A file of the shipped content by its path inside the content folder.</summary>
    public static JsonDocument Read(string path) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, path)), s_content);

    /// <summary>Every object in an element, the element itself included, depth-first in file order.</summary>
    public static IEnumerable<JsonElement> Objects(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
            return element.EnumerateArray().SelectMany(Objects);
        if (element.ValueKind != JsonValueKind.Object)
            return [];
        return element.EnumerateObject().SelectMany(p => Objects(p.Value)).Prepend(element);
    }

    /// <summary>The scenes of the shipped build list, in build order.</summary>
    public static List<string> ShippedScenes()
    {
        using var list = Read(Path.Combine("scenes", "build.json"));
        return [.. list.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()!)];
    }
}
