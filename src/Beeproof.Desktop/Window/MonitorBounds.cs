/*
 * Calls SDL through function pointers looked up by name on each read, giving an empty list when
 * either function is missing.
 */
namespace Beeproof.Desktop.Window;

/// <summary>The desktop rectangles of the monitors connected now, as SDL reports them.</summary>
internal static unsafe class MonitorBounds
{
    public static IReadOnlyList<PixelRect> Read()
    {
        var count = (delegate* unmanaged[Cdecl]<int>)SdlLibrary.Export("SDL_GetNumVideoDisplays");
        var bounds = (delegate* unmanaged[Cdecl]<int, int*, int>)SdlLibrary.Export("SDL_GetDisplayBounds");
        var list = new List<PixelRect>();
        if (count == null || bounds == null) return list;
        // Stands in for an SDL_Rect: x, y, w, h as four ints.
        var rect = stackalloc int[4];
        // Failed or empty displays are skipped, so list positions can differ from SDL's display
        // indexes; a negative error count runs no pass.
        for (int i = 0, n = count(); i < n; i++)
            if (bounds(i, rect) == 0 && rect[2] > 0 && rect[3] > 0) list.Add(new PixelRect(rect[0], rect[1], rect[2], rect[3]));
        return list;
    }
}
