using System.Runtime.InteropServices;

namespace Beeproof.Desktop.Window;

/// <summary>
/// The mouse read straight from SDL (the copy MonoGame ships and has already loaded): window-relative
/// position and buttons. Unlike MonoGame's cached mouse state it sees every point of a drag, also under
/// synthetic input.
/// </summary>
internal sealed unsafe class SdlMouse
{
    private const uint LeftButtonMask = 1;
    private readonly delegate* unmanaged[Cdecl]<int*, int*, uint> getMouseState;

    private SdlMouse(IntPtr function) => getMouseState = (delegate* unmanaged[Cdecl]<int*, int*, uint>)function;

    /// <summary>Finds SDL_GetMouseState; null when SDL cannot be found (the caller then uses MonoGame's mouse).</summary>
    public static SdlMouse? TryCreate()
    {
        string[] names =
        {
            "libSDL2-2.0.so.0",
            Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
            "SDL2.dll",
            Path.Combine(AppContext.BaseDirectory, "runtimes", "win-x64", "native", "SDL2.dll"),
            "libSDL2.dylib",
            Path.Combine(AppContext.BaseDirectory, "runtimes", "osx", "native", "libSDL2.dylib"),
        };
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "SDL_GetMouseState", out var fn))
                return new SdlMouse(fn);
        }
        return null;
    }

    /// <summary>Left button state and position in window pixels.</summary>
    public (bool Left, int X, int Y) Read()
    {
        int x, y;
        uint buttons = getMouseState(&x, &y);
        return ((buttons & LeftButtonMask) != 0, x, y);
    }
}
