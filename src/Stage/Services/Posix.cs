using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// The few Linux calls .NET does not offer: opening without following a link, syncing a folder, taking an
/// advisory lock and asking an open file what kind of file it is.
/// </summary>
static partial class Posix
{
    public const int ReadOnly = 0;
    public const int ReadWrite = 2;
    public const int Create = 0x40;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    public const int NoSuchFile = 2;
    public const int Interrupted = 4;
    public const int WouldBlock = 11;
    public const int AccessDenied = 13;
    public const int NotAFolder = 20;
    public const int ReadOnlyFileSystem = 30;
    public const int TooManyLinks = 40;

    const int LockExclusive = 2;
    const int LockNonBlocking = 4;
    const int EmptyPath = 0x1000;
    const int WantTypeAndSize = 0x1 | 0x200;
    const int StatxSize = 256;
    const int ModeOffset = 28;
    const int SizeOffset = 40;
    const int TypeMask = 0xF000;

    public const int RegularFile = 0x8000;
    public const int Folder = 0x4000;
    public const int Pipe = 0x1000;
    public const int Socket = 0xC000;
    public const int Link = 0xA000;

    /// <summary>Whether these calls exist here; elsewhere the callers fall back to what .NET offers.</summary>
    public static bool Available => OperatingSystem.IsLinux();

    // These two flags differ between the architectures' headers; every other one used here is the same.
    static bool IsArmLike => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le;

    public static int NoFollow => IsArmLike ? 0x8000 : 0x20000;

    static int FolderOnly => IsArmLike ? 0x4000 : 0x10000;

    /// <summary>Opens a path, retrying when a signal interrupts; the descriptor, or -1 with the error number.</summary>
    public static int Open(string path, int flags, out int error, int mode = 0)
    {
        int fd;
        do
        {
            fd = OpenCall(path, flags | CloseOnExec, mode);
            error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (fd < 0 && error == Interrupted);
        return fd;
    }

    /// <summary>Flushes a folder's entries to disk, so a rename in it survives a power cut; false when that failed.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!Available)
            return true;
        var fd = Open(folder, ReadOnly | FolderOnly, out _);
        if (fd < 0)
            return false;
        var synced = FsyncCall(fd) == 0;
        CloseCall(fd);
        return synced;
    }

    /// <summary>Takes an exclusive advisory lock without waiting; false, with the error number, when it cannot.</summary>
    public static bool TryLock(int fd, out int error)
    {
        var locked = FlockCall(fd, LockExclusive | LockNonBlocking) == 0;
        error = locked ? 0 : Marshal.GetLastPInvokeError();
        return locked;
    }

    public static void Close(int fd) => CloseCall(fd);

    /// <summary>The file type bits and the size of an open file; false when they cannot be had.</summary>
    public static unsafe bool TryKind(int fd, out int type, out long size)
    {
        var buffer = stackalloc byte[StatxSize];
        if (StatxCall(fd, "", EmptyPath, WantTypeAndSize, buffer) != 0)
        {
            type = 0;
            size = 0;
            return false;
        }
        type = *(ushort*)(buffer + ModeOffset) & TypeMask;
        size = *(long*)(buffer + SizeOffset);
        return true;
    }

    /// <summary>The system's words for an error number.</summary>
    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenCall(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseCall(int fd);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FsyncCall(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FlockCall(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int StatxCall(int dirFd, string path, int flags, int mask, byte* buffer);
}
