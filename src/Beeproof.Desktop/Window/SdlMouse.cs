using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Beeproof.Desktop.Window;

/// <summary>
/// The mouse read straight from SDL (the copy MonoGame ships and has already loaded): the window-relative
/// position and left button, which see every point of a drag, also under synthetic input, plus an event watch
/// that catches presses and releases too short to fall between two frames (a quick click).
/// </summary>
internal sealed unsafe class SdlMouse
{
    private const uint LeftButtonMask = 1;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static readonly object Gate = new();
    private static readonly List<(bool Down, int X, int Y)> Edges = new();
    private static bool watching;

    private readonly delegate* unmanaged[Cdecl]<int*, int*, uint> getMouseState;

    private SdlMouse(IntPtr getState, IntPtr addEventWatch)
    {
        getMouseState = (delegate* unmanaged[Cdecl]<int*, int*, uint>)getState;
        if (addEventWatch != IntPtr.Zero && !watching)
        {
            watching = true;
            var add = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, byte*, int>, IntPtr, void>)addEventWatch;
            add(&Watch, IntPtr.Zero);
        }
    }

    /// <summary>Finds SDL; null when it cannot be found (the caller then uses MonoGame's mouse).</summary>
    public static SdlMouse? TryCreate()
    {
        var getState = SdlLibrary.Export("SDL_GetMouseState");
        return getState == IntPtr.Zero ? null : new SdlMouse(getState, SdlLibrary.Export("SDL_AddEventWatch"));
    }

    /// <summary>Left button state and position in window pixels, now.</summary>
    public (bool Left, int X, int Y) Read()
    {
        int x, y;
        uint buttons = getMouseState(&x, &y);
        return ((buttons & LeftButtonMask) != 0, x, y);
    }

    /// <summary>Left-button presses and releases since the last call, oldest first (window pixels).</summary>
    public void TakeEdges(List<(bool Down, int X, int Y)> into)
    {
        into.Clear();
        lock (Gate)
        {
            into.AddRange(Edges);
            Edges.Clear();
        }
    }

    // Called by SDL for every event as it is queued. Mouse button events hold: type (u32) at 0, button (u8) at
    // 16, state at 17, x (i32) at 20, y (i32) at 24.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int Watch(IntPtr userData, byte* e)
    {
        uint type = *(uint*)e;
        if ((type == MouseButtonDown || type == MouseButtonUp) && e[16] == LeftButton)
        {
            lock (Gate)
            {
                if (Edges.Count < 256) Edges.Add((type == MouseButtonDown, *(int*)(e + 20), *(int*)(e + 24)));
            }
        }
        return 1;
    }
}
