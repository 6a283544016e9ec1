using System.Runtime.InteropServices;

namespace Beeproof.Desktop.Window;

/// <summary>The SDL library MonoGame ships and has already loaded, found by its names on each system.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names =
    {
        "libSDL2-2.0.so.0",
        Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"),
        Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
        "SDL2.dll",
        Path.Combine(AppContext.BaseDirectory, "runtimes", "win-x64", "native", "SDL2.dll"),
        "libSDL2-2.0.0.dylib",
        Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.0.dylib"),
        "libSDL2.dylib",
        Path.Combine(AppContext.BaseDirectory, "runtimes", "osx", "native", "libSDL2.dylib"),
    };

    private static readonly Lazy<IntPtr> Handle = new(() =>
    {
        foreach (var name in Names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "SDL_GetMouseState", out _)) return lib;
        return IntPtr.Zero;
    });

    /// <summary>The address of an SDL function, or zero when SDL or the function cannot be found.</summary>
    public static IntPtr Export(string name) =>
        Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out var fn) ? fn : IntPtr.Zero;
}
