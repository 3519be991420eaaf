using System.Diagnostics;

namespace Supermarket.Tests;

/// <summary>What is put in a save file's place: bytes, or a thing that is no file to read.</summary>
enum Planted
{
    Bytes,
    Folder,
    Pipe,
    LinkToGoodFile,
    LinkToDevZero,
    DanglingLink,
    LinkToFolder,
    LinkToItself,
}

/// <summary>One broken save file: a name for the table and what to put in the file's place.</summary>
sealed record SaveFileVariant(string Name, Planted Kind, byte[] Bytes)
{
    public static SaveFileVariant Of(string name, byte[] bytes) => new(name, Planted.Bytes, bytes);

    /// <summary>Whether the game may use it (after reading it, or after keeping it aside); a folder is neither and stays.</summary>
    public bool StaysInPlace => Kind == Planted.Folder;

    /// <summary>Puts the variant at <paramref name="path"/>; <paramref name="outside"/> is a good file outside the data folder.</summary>
    public void Plant(string path, string outside)
    {
        switch (Kind)
        {
            case Planted.Bytes:
                File.WriteAllBytes(path, Bytes);
                break;
            case Planted.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Planted.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path])!)
                    mkfifo.WaitForExit();
                break;
            case Planted.LinkToGoodFile:
                File.CreateSymbolicLink(path, outside);
                break;
            case Planted.LinkToDevZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Planted.DanglingLink:
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case Planted.LinkToFolder:
                Directory.CreateSymbolicLink(path, Path.GetDirectoryName(outside)!);
                break;
            case Planted.LinkToItself:
                File.CreateSymbolicLink(path, path);
                break;
        }
    }

    /// <summary>Whether what lies at <paramref name="path"/> is exactly what was planted (for a link: a link to the same place).</summary>
    public bool IsAt(string path, string outside)
    {
        var info = new FileInfo(path);
        return Kind switch
        {
            Planted.Bytes => info.LinkTarget == null && info.Exists && File.ReadAllBytes(path).AsSpan().SequenceEqual(Bytes),
            Planted.Folder => Directory.Exists(Path.Combine(path, "inside")),
            Planted.Pipe => info.LinkTarget == null && IsPipe(path),
            Planted.LinkToGoodFile => info.LinkTarget == outside,
            Planted.LinkToDevZero => info.LinkTarget == "/dev/zero",
            Planted.DanglingLink => info.LinkTarget?.EndsWith(".nowhere", StringComparison.Ordinal) == true,
            Planted.LinkToFolder => new DirectoryInfo(path).LinkTarget == Path.GetDirectoryName(outside),
            Planted.LinkToItself => info.LinkTarget != null,
            _ => false,
        };
    }

    static bool IsPipe(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind == "fifo";
    }

    public override string ToString() => Name;
}
