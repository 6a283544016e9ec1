using System.Runtime.InteropServices;
using Beeproof.Game.Content.Art;
using SkiaSharp;

namespace Beeproof.Desktop.Window;

/// <summary>
/// Gives the window the game's icon. SDL takes one picture (the largest size) and hands it to the system; on
/// X11 SDL offers only that one size, so the window's "_NET_WM_ICON" is then written again with every size of
/// <see cref="AppIcon.Sizes"/>, for a title bar and a task switcher each to pick the one it draws best.
/// </summary>
internal static unsafe class WindowIcon
{
    /// <summary>SDL's RGBA32: bytes R, G, B, A in memory.</summary>
    private const uint Rgba32 = 0x16762004;
    private const uint SysWmX11 = 2;
    private const long PropModeReplace = 0;
    private const long XaCardinal = 6;

    /// <summary>Sets the icon of the SDL window <paramref name="window"/>; returns what was done, for the log.</summary>
    public static string Apply(IntPtr window)
    {
        var createSurface = (delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, IntPtr>)SdlLibrary.Export("SDL_CreateRGBSurfaceWithFormatFrom");
        var setIcon = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)SdlLibrary.Export("SDL_SetWindowIcon");
        var freeSurface = (delegate* unmanaged[Cdecl]<IntPtr, void>)SdlLibrary.Export("SDL_FreeSurface");
        if (window == IntPtr.Zero || createSurface == null || setIcon == null || freeSurface == null) return "window icon: SDL not available";
        int largest = AppIcon.Sizes[^1];
        using (var bitmap = AppIcon.Render(largest))
        {
            var surface = createSurface((void*)bitmap.GetPixels(), largest, largest, 32, bitmap.RowBytes, Rgba32);
            if (surface == IntPtr.Zero) return "window icon: SDL could not take the picture";
            setIcon(window, surface);
            freeSurface(surface);
        }
        return X11Display(window) is var (display, xWindow) && SetX11Icons(display, xWindow)
            ? $"window icon set at {string.Join(", ", AppIcon.Sizes)} pixels"
            : $"window icon set at {largest} pixels";
    }

    /// <summary>The X11 display and window behind an SDL window, or null on another system.</summary>
    private static (IntPtr Display, IntPtr Window)? X11Display(IntPtr window)
    {
        var getInfo = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)SdlLibrary.Export("SDL_GetWindowWMInfo");
        if (getInfo == null) return null;
        // SDL_SysWMinfo: the version asked for (3 bytes), the subsystem (uint at 4), then for X11 the display
        // pointer and the window id at 8 and 16, in a union of 64 bytes.
        var info = stackalloc byte[128];
        new Span<byte>(info, 128).Clear();
        info[0] = 2;
        if (getInfo(window, info) == 0 || *(uint*)(info + 4) != SysWmX11) return null;
        return (*(IntPtr*)(info + 8), *(IntPtr*)(info + 16));
    }

    /// <summary>Writes every size as one "_NET_WM_ICON": width, height, then the pixels as ARGB, each a C long.</summary>
    private static bool SetX11Icons(IntPtr display, IntPtr window)
    {
        try
        {
            var data = new List<nint>();
            foreach (var size in AppIcon.Sizes)
            {
                using var bitmap = AppIcon.Render(size);
                data.Add(size);
                data.Add(size);
                var pixels = bitmap.GetPixelSpan();
                for (int i = 0; i < pixels.Length; i += 4)
                    data.Add((nint)(((uint)pixels[i + 3] << 24) | ((uint)pixels[i] << 16) | ((uint)pixels[i + 1] << 8) | pixels[i + 2]));
            }
            var atom = XInternAtom(display, "_NET_WM_ICON", 0);
            var array = data.ToArray();
            fixed (nint* p = array) XChangeProperty(display, window, atom, (IntPtr)XaCardinal, 32, (int)PropModeReplace, p, array.Length);
            XFlush(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr type, int format, int mode, nint* data, int elements);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);
}
