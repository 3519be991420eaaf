using System.Runtime.InteropServices;

namespace Stage.Raylib;

/// <summary>
/// Large short-lived buffers taken straight from the system on Linux and handed back whole when freed. Through malloc,
/// a freed large buffer raises the allocator's threshold for mapping, so later buffers of that size land in a worker
/// thread's heap and stay resident after they are freed.
/// </summary>
static unsafe partial class MappedMemory
{
    const int ReadWrite = 0x1 | 0x2;
    const int PrivateAnonymous = 0x02 | 0x20;

    public static byte* Allocate(int length)
    {
        if (!OperatingSystem.IsLinux())
            return (byte*)NativeMemory.Alloc((nuint)length);
        var mapped = Mmap(null, (nuint)Math.Max(length, 1), ReadWrite, PrivateAnonymous, -1, 0);
        if ((nint)mapped == -1)
            throw new OutOfMemoryException($"the system refused {length} bytes for a picture's prepared pixels");
        return (byte*)mapped;
    }

    public static void Free(byte* data, int length)
    {
        if (data == null)
            return;
        if (!OperatingSystem.IsLinux())
        {
            NativeMemory.Free(data);
            return;
        }
        Munmap(data, (nuint)Math.Max(length, 1));
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial void* Mmap(void* address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Munmap(void* address, nuint length);
}
