using System.Runtime.InteropServices;

namespace Stage.Raylib;

/// <summary>
/// The few GL texture calls rlgl does not offer: writing a level of detail other than the first into part of a
/// texture, capping a texture's levels, and making a texture's every level in one call where the GL can. They are the
/// GL loader's own function pointers inside the Raylib library, so they are the functions of Raylib's context; a build
/// of the library that does not export them has none.
/// </summary>
static unsafe class GlTextures
{
    const int Texture2D = 0x0DE1;
    const int Rgba = 0x1908;
    const int Rgba8 = 0x8058;
    const int UnsignedByte = 0x1401;
    const int MaxLevel = 0x813D;

    static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_texSubImage;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_texImage;
    static delegate* unmanaged<int, int, int, void> s_texParameter;
    static delegate* unmanaged<int, uint*, void> s_genTextures;
    static delegate* unmanaged<int, int, int, int, int, void> s_texStorage;

    /// <summary>Whether the calls are there, looked up again for each window, whose context loads them anew.</summary>
    public static bool Load()
    {
        if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var library))
            return false;
        if (!TryPointer(library, "glad_glTexSubImage2D", out var subImage)
            || !TryPointer(library, "glad_glTexImage2D", out var image)
            || !TryPointer(library, "glad_glTexParameteri", out var parameter))
            return false;
        s_texSubImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)subImage;
        s_texImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
        s_texParameter = (delegate* unmanaged<int, int, int, void>)parameter;
        // Fixed storage is a GL 4.2 call (or an extension's); without it a texture's levels are made one by one.
        var hasStorage = TryPointer(library, "glad_glGenTextures", out var generate) & TryPointer(library, "glad_glTexStorage2D", out var storage);
        s_genTextures = hasStorage ? (delegate* unmanaged<int, uint*, void>)generate : null;
        s_texStorage = hasStorage ? (delegate* unmanaged<int, int, int, int, int, void>)storage : null;
        return true;
    }

    /// <summary>
    /// A new RGBA texture with every level of detail at once (fixed storage), or 0 when this GL has no fixed storage.
    /// Made level by level, a GL may move the texture to larger storage as each level arrives, copying what it holds.
    /// </summary>
    public static uint TryCreate(int width, int height, int levels)
    {
        if (s_texStorage == null)
            return 0;
        uint texture;
        s_genTextures(1, &texture);
        Raylib_cs.Rlgl.EnableTexture(texture);
        s_texStorage(Texture2D, levels, Rgba8, width, height);
        Raylib_cs.Rlgl.DisableTexture();
        return texture;
    }

    /// <summary>Gives a bound texture its further levels of detail (empty) and caps it there.</summary>
    public static void AddLevels(int width, int height, int levels)
    {
        for (var level = 1; level < levels; level++)
            s_texImage(Texture2D, level, Rgba8, width >> level, height >> level, 0, Rgba, UnsignedByte, null);
        s_texParameter(Texture2D, MaxLevel, levels - 1);
    }

    /// <summary>Writes RGBA rows into a rectangle of one level of the bound texture.</summary>
    public static void Write(int level, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
            s_texSubImage(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, data);
    }

    /// <summary>A loader pointer is a variable holding the function's address; a context not yet made leaves it empty.</summary>
    public static bool TryPointer(nint library, string name, out nint function)
    {
        function = 0;
        if (!NativeLibrary.TryGetExport(library, name, out var variable))
            return false;
        function = Marshal.ReadIntPtr(variable);
        return function != 0;
    }
}
