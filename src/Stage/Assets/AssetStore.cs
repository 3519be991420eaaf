using System.Text.Json;

namespace Stage;

/// <summary>
/// Content by name: sprites (our own images under "sprites/" and the catalogue "sprites.json"), templates,
/// node trees and text files by path, audio clips under "audio/" and fonts from "fonts.json".
/// </summary>
public sealed class AssetStore
{
    public const string SpriteCatalogue = "sprites.json";
    public const string FontCatalogue = "fonts.json";

    /// <summary>
    /// Matched exactly, case included, so "a.PNG" is not indexed.
    /// </summary>
    static readonly string[] s_imageExtensions = [".png", ".webp", ".jpg"];
    /// <summary>
    /// The order is a preference: FindFile returns the first match, so "hit.ogg" wins over
    /// "hit.mp3".
    /// </summary>
    static readonly string[] s_audioExtensions = [".ogg", ".wav", ".mp3"];
    static readonly string[] s_textExtensions = [".json", ".txt"];

    readonly Log m_log;
    readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);
    /// <summary>
    /// A null value records a clip that was looked for and not found, so a file added later is not
    /// noticed; m_texts works the same way.
    /// </summary>
    readonly Dictionary<string, AudioClip?> m_clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, FontAsset> m_fonts = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextAsset?> m_texts = new(StringComparer.Ordinal);

    public AssetStore(string contentRoot, Log log)
    {
        Root = Path.GetFullPath(contentRoot);
        m_log = log;
        // Must run before the sprite catalogue is read, which rejects names already indexed here.
        // Both need Root and m_log set.
        IndexSprites();
        ReadSpriteCatalogue();
        ReadFontCatalogue();
    }

    /// <summary>The content folder, as a full path.</summary>
    public string Root { get; }

    internal ContentLoader Content { get; set; } = null!;

    public IEnumerable<string> SpriteNames => m_sprites.Keys;

    public IEnumerable<string> FontNames => m_fonts.Keys;

    public Sprite? FindSprite(string name) => m_sprites.GetValueOrDefault(name);

    /// <summary>
    /// The names of every sprite under a folder, such as "grocery" for "grocery/apple", ours and the catalogue's
    /// alike and subfolders included, in name order; none for an empty folder name or one that leaves the content.
    /// </summary>
    public IReadOnlyList<string> SpritesInFolder(string folder)
    {
        if (!IsSafePath(folder))
            return [];
        var prefix = folder + "/";
        return [.. m_sprites.Keys.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    public FontAsset? FindFont(string name) => m_fonts.GetValueOrDefault(name);

    /// <summary>The template at "templates/&lt;name&gt;.json", loaded strictly once.</summary>
    public Template? FindTemplate(string name) => Content.TryLoadTemplate(name);

    /// <summary>A node tree by content path, such as "aisledata/fruit", loaded strictly once.</summary>
    public Node? FindTree(string contentPath) => Content.TryLoadTree(contentPath)?.Prototype;

    /// <summary>A text file by content path without extension, such as "locale/locale_en".</summary>
    public TextAsset? FindText(string contentPath)
    {
        if (m_texts.TryGetValue(contentPath, out var cached))
            return cached;
        var file = FindFile(contentPath, s_textExtensions);
        TextAsset? asset = null;
        if (file != null)
        {
            if (SafeFile.TryRead(file, SafeFile.ContentSizeLimit, followLinks: true, out var bytes, out var problem) == FileReadOutcome.Read)
                asset = new TextAsset(contentPath, SafeFile.DecodeText(bytes));
            else
                m_log.Error($"text {contentPath} cannot be read: {problem}");
        }
        m_texts[contentPath] = asset;
        return asset;
    }

    /// <summary>The clip "audio/&lt;name&gt;" with its length, or none.</summary>
    public AudioClip? FindClip(string name)
    {
        if (m_clips.TryGetValue(name, out var cached))
            return cached;
        // A name with a slash is refused, so clips come only from the top level of the audio
        // folder, the same level ClipNames lists.
        var file = IsSafeName(name) ? FindFile("audio/" + name, s_audioExtensions) : null;
        // A file whose length cannot be read still becomes a clip, with length 0 and a warning
        // from AudioLength.
        var clip = file == null ? null : new AudioClip(name, file, AudioLength.Read(file, m_log));
        m_clips[name] = clip;
        return clip;
    }

    public IEnumerable<string> ClipNames()
    {
        var folder = Path.Combine(Root, "audio");
        if (!Directory.Exists(folder))
            return [];
        // One clip may exist in several formats; Distinct reduces "hit.ogg" and "hit.mp3" to a
        // single "hit".
        return Directory.EnumerateFiles(folder)
            .Where(f => s_audioExtensions.Contains(Path.GetExtension(f)))
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Distinct()
            .Order(StringComparer.Ordinal);
    }

    /// <summary>The full path of a content file, or none when it does not exist or the path leaves the content folder.</summary>
    public string? FindFile(string contentPath, IReadOnlyList<string> extensions)
    {
        if (!IsSafePath(contentPath))
            return null;
        foreach (var extension in extensions)
        {
            var path = Path.Combine(Root, contentPath + extension);
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>A relative path of plain names: no rooted path, no "." or ".." parts.</summary>
    public static bool IsSafePath(string contentPath)
    {
        if (string.IsNullOrEmpty(contentPath) || Path.IsPathRooted(contentPath) || contentPath.Contains('\\'))
            return false;
        // Empty parts fail too, so "a//b" and a trailing slash are refused along with "a/../b".
        foreach (var part in contentPath.Split('/'))
        {
            if (!IsSafeName(part))
                return false;
        }
        return true;
    }

    static bool IsSafeName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0']) < 0;

    void IndexSprites()
    {
        var folder = Path.Combine(Root, "sprites");
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!s_imageExtensions.Contains(Path.GetExtension(file)))
                continue;
            // Names use forward slashes on every platform and drop the extension: "ui/button.png"
            // in the sprites folder becomes "ui/button".
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var name = relative[..^Path.GetExtension(relative).Length];
            // TryAdd keeps the first file met when two differ only in extension. No pixels are
            // read here; the sprite opens its file when its size or texture is first asked for.
            m_sprites.TryAdd(name, new Sprite(name, file, m_log));
        }
    }

    void ReadSpriteCatalogue()
    {
        foreach (var (name, value) in ReadCatalogue(SpriteCatalogue))
        {
            if (value.ValueKind != JsonValueKind.String)
                throw new ContentException(SpriteCatalogue, "", name, "expected a file path relative to the content folder");
            var relative = value.GetString()!;
            if (!IsSafePath(relative))
                throw new ContentException(SpriteCatalogue, "", name, $"path {relative} must stay inside the content folder");
            if (m_sprites.ContainsKey(name))
                throw new ContentException(SpriteCatalogue, "", name, "a sprite of that name is already under sprites/");
            // Catalogue paths carry their own extension. Whether the file exists is not checked
            // here; a missing one shows up as a placeholder when the sprite is used.
            m_sprites[name] = new Sprite(name, Path.Combine(Root, relative), m_log);
        }
    }

    void ReadFontCatalogue()
    {
        foreach (var (name, value) in ReadCatalogue(FontCatalogue))
        {
            if (value.ValueKind != JsonValueKind.Array)
                throw new ContentException(FontCatalogue, "", name, "expected an array of font files in fallback order");
            var files = new List<string>();
            foreach (var entry in value.EnumerateArray())
            {
                // An entry that is not a string becomes an empty path, which IsSafePath refuses,
                // so one throw covers both mistakes.
                var relative = entry.ValueKind == JsonValueKind.String ? entry.GetString()! : "";
                if (!IsSafePath(relative))
                    throw new ContentException(FontCatalogue, "", name, $"font file {relative} must be a path inside the content folder");
                files.Add(Path.Combine(Root, relative));
            }
            m_fonts[name] = new FontAsset(name, files);
        }
    }

    List<(string Name, JsonElement Value)> ReadCatalogue(string fileName)
    {
        var path = Path.Combine(Root, fileName);
        if (!File.Exists(path))
            return [];
        using var document = ContentJson.Read(Root, fileName);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new ContentException(fileName, "", "", "expected an object of names");
        return [.. document.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.Clone()))];
    }
}
