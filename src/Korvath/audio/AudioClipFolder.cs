using Stage;

namespace Korvath.Audio;

/// <summary>
/// Loads the clips of one content folder by file name without extension. The host's own sound folder goes through
/// its asset store, so clips authored in content files and clips played by name are the same objects.
/// </summary>
static class AudioClipFolder
{
    const string HostFolder = "audio";

    // In the order the asset store prefers them when one name has several files.
    static readonly string[] s_extensions = [".ogg", ".wav", ".mp3"];

    public static Dictionary<string, AudioClip> Load(StageHost stage, string folder, string owner)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var full = AssetStore.IsSafePath(folder) ? Path.Combine(stage.Assets.Root, folder) : null;
        if (full == null || !Directory.Exists(full))
        {
            stage.Log.Warning($"{owner}: sound folder {folder} does not exist in the content; no clips are loaded");
            return clips;
        }
        foreach (var files in Directory.EnumerateFiles(full).Where(IsSound).GroupBy(Path.GetFileNameWithoutExtension).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var name = files.Key!;
            var file = files.OrderBy(f => Array.IndexOf(s_extensions, Path.GetExtension(f))).First();
            if (files.Count() > 1)
                stage.Log.Warning($"{owner}: sound folder {folder} has more than one clip named {name}; {Path.GetFileName(file)} is used");
            clips[name] = folder == HostFolder
                ? stage.Assets.FindClip(name)!
                : new AudioClip(name, file, AudioLength.Read(file, stage.Log));
        }
        return clips;
    }

    static bool IsSound(string file) => Array.IndexOf(s_extensions, Path.GetExtension(file)) >= 0;
}
