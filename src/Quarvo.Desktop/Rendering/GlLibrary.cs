using System.Runtime.InteropServices;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The OpenGL functions raylib does not wrap, looked up by name in the process's OpenGL library.
/// Only on Linux, where that library is <c>libGL.so.1</c>; elsewhere, or when a name is missing,
/// the caller keeps to what raylib offers.
/// </summary>
internal static class GlLibrary
{
    private static nint library;
    private static bool looked;

    /// <summary>Finds every one of <paramref name="names"/>; null unless all are there.</summary>
    public static nint[]? Find(params string[] names)
    {
        if (!looked)
        {
            looked = true;
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out library)) library = 0;
        }
        if (library == 0) return null;
        var found = new nint[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (!NativeLibrary.TryGetExport(library, names[i], out found[i])) return null;
        }
        return found;
    }
}
