using System.Numerics;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Stage;

/// <summary>
/// Whole-file reads and writes that cannot be turned against the program: reads take regular files only, up to a
/// size limit, and without following a link when asked; writes go through a fresh temporary file that is synced,
/// renamed over the file, and followed by a sync of the folder, so a crash or a power cut leaves the old file or
/// the new one, and a planted link is replaced rather than written through.
/// </summary>
public static class SafeFile
{
    public const long SaveSizeLimit = 4L * 1024 * 1024;
    public const long ContentSizeLimit = 16L * 1024 * 1024;

    const string TempSuffix = ".tmp";
    const int TempIdLength = 32;
    const string AsideMarker = ".bad-";

    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Reads a whole regular file of at most <paramref name="limit"/> bytes; the problem says why not.</summary>
    public static FileReadOutcome TryRead(string path, long limit, bool followLinks, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        return Posix.Available
            ? ReadOpened(path, limit, followLinks, ref bytes, ref problem)
            : ReadPortably(path, limit, followLinks, ref bytes, ref problem);
    }

    /// <summary>Bytes read as text: UTF-8 unless they start with another byte-order mark.</summary>
    public static string DecodeText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), s_utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Replaces a file whole through a temporary file beside it; throws the I/O error, the old file intact, no temporary
    /// file left. False when the new file is in place but its folder could not be synced, so a power cut could still
    /// bring back the old one.
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, SystemDisk.Instance);

    /// <summary>The same write on a disk of the caller's, which makes the temporary file, the rename and the syncs.</summary>
    internal static bool Write(string path, ReadOnlySpan<byte> bytes, IDisk disk)
    {
        var folder = Path.GetDirectoryName(path)!;
        var temp = Path.Combine(folder, TempNameFor(Path.GetFileName(path)));
        try
        {
            using (var file = disk.CreateNew(temp))
            {
                file.Write(bytes);
                // The bytes must be on disk before the rename makes them the file, or a power cut could leave it empty.
                file.Sync();
            }
            disk.Rename(temp, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp, disk);
            throw;
        }
        // The rename lives in the folder's entries; without this a power cut can bring back the old file, or none.
        return disk.SyncFolder(folder);
    }

    /// <summary>
    /// Renames a file to "&lt;name&gt;.bad-&lt;n&gt;", n one past the highest number already used, so no kept file is
    /// ever replaced. Returns the new file name; throws the I/O error when it cannot be renamed.
    /// </summary>
    public static string KeepAside(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        var next = HighestAsideNumber(folder, name) + 1;
        while (true)
        {
            var aside = name + AsideMarker + next.ToString(System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                MoveEntry(path, Path.Combine(folder, aside));
                Posix.SyncFolder(folder);
                return aside;
            }
            catch (IOException) when (IsTaken(Path.Combine(folder, aside)))
            {
                // Taken between the look and the move: the next number is free.
                next++;
            }
        }
    }

    /// <summary>The name of a temporary file for a write of <paramref name="fileName"/>: hidden, unique, recognisable.</summary>
    public static string TempNameFor(string fileName) => $".{fileName}.{Guid.NewGuid():N}{TempSuffix}";

    /// <summary>Whether a file name has exactly the shape <see cref="TempNameFor"/> gives.</summary>
    public static bool IsTempName(string fileName)
    {
        var idStart = fileName.Length - TempSuffix.Length - TempIdLength;
        if (idStart < 3 || fileName[0] != '.' || fileName[idStart - 1] != '.' || !fileName.EndsWith(TempSuffix, StringComparison.Ordinal))
            return false;
        foreach (var c in fileName.AsSpan(idStart, TempIdLength))
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }

    public static void TryDelete(string path) => TryDelete(path, SystemDisk.Instance);

    static void TryDelete(string path, IDisk disk)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller already reports the failure that led here; a stray temporary file is removed at the next start.
        }
    }

    /// <summary>Renames a directory entry as it is: a link to a folder is a folder to <see cref="File.Move(string, string)"/>, which refuses it, so the link itself is moved.</summary>
    static void MoveEntry(string from, string to)
    {
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget != null)
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: false);
    }

    /// <summary>Whether a name is in use, by anything, a dangling link included.</summary>
    static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    static BigInteger HighestAsideNumber(string folder, string name)
    {
        var highest = BigInteger.Zero;
        var prefix = name + AsideMarker;
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, prefix + "*"))
        {
            var digits = Path.GetFileName(entry.AsSpan())[prefix.Length..];
            if (digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9') && BigInteger.TryParse(digits, out var n) && n > highest)
                highest = n;
        }
        return highest;
    }

    static FileReadOutcome ReadOpened(string path, long limit, bool followLinks, ref byte[] bytes, ref string problem)
    {
        // Non-blocking, so a pipe in the file's place cannot hold the start up; regular files ignore the flag.
        var flags = Posix.ReadOnly | Posix.NonBlocking | (followLinks ? 0 : Posix.NoFollow);
        var fd = Posix.Open(path, flags, out var error);
        if (fd < 0)
            return OpenFailure(error, ref problem);
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (!Posix.TryKind(fd, out var type, out var size))
            return Fail(FileReadOutcome.Unreadable, "its kind cannot be told", ref problem);
        if (type == Posix.Folder)
            return Fail(FileReadOutcome.Unreadable, "it is a folder", ref problem);
        if (type != Posix.RegularFile)
            return Fail(FileReadOutcome.Unusable, KindName(type), ref problem);
        if (size > limit)
            return Fail(FileReadOutcome.Unusable, TooLarge(size, limit), ref problem);
        try
        {
            bytes = ReadAll(handle, size);
            return FileReadOutcome.Read;
        }
        catch (IOException e)
        {
            return Fail(FileReadOutcome.Unreadable, e.Message, ref problem);
        }
    }

    static byte[] ReadAll(SafeFileHandle handle, long size)
    {
        var buffer = new byte[size];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = RandomAccess.Read(handle, buffer.AsSpan(total), total)) > 0)
            total += read;
        return total == buffer.Length ? buffer : buffer[..total];
    }

    static FileReadOutcome OpenFailure(int error, ref string problem) => error switch
    {
        Posix.NoSuchFile or Posix.NotAFolder => FileReadOutcome.Missing,
        Posix.TooManyLinks => Fail(FileReadOutcome.Unusable, "it is a link", ref problem),
        // A socket cannot be opened at all.
        6 => Fail(FileReadOutcome.Unusable, "it is a socket", ref problem),
        _ => Fail(FileReadOutcome.Unreadable, Posix.Describe(error), ref problem),
    };

    static FileReadOutcome ReadPortably(string path, long limit, bool followLinks, ref byte[] bytes, ref string problem)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path) && info.LinkTarget == null)
            return Fail(FileReadOutcome.Unreadable, "it is a folder", ref problem);
        if (!info.Exists && info.LinkTarget == null)
            return FileReadOutcome.Missing;
        if (!followLinks && info.LinkTarget != null)
            return Fail(FileReadOutcome.Unusable, "it is a link", ref problem);
        try
        {
            var length = new FileInfo(info.FullName).Length;
            if (length > limit)
                return Fail(FileReadOutcome.Unusable, TooLarge(length, limit), ref problem);
            bytes = File.ReadAllBytes(path);
            return FileReadOutcome.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileReadOutcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(FileReadOutcome.Unreadable, e.Message, ref problem);
        }
    }

    static string KindName(int type) => type switch
    {
        Posix.Pipe => "it is a pipe",
        Posix.Socket => "it is a socket",
        Posix.Link => "it is a link",
        _ => "it is a device",
    };

    static string TooLarge(long size, long limit) =>
        $"it holds {size} bytes, more than the {limit / (1024 * 1024)} MB a file of this kind may hold";

    static FileReadOutcome Fail(FileReadOutcome outcome, string why, ref string problem)
    {
        problem = why;
        return outcome;
    }
}
