using System.Runtime.InteropServices;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// What a window manager sends when the player clicks a window's close button: a WM_DELETE_WINDOW client
/// message, sent here straight through Xlib (the test's X server has no window manager).
/// </summary>
internal static class WindowCloseRequest
{
    private const int ClientMessage = 33;

    [StructLayout(LayoutKind.Sequential)]
    private struct XClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    /// <summary>XEvent is a union of 24 longs; the client message fills its start.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        [FieldOffset(0)] public XClientMessageEvent Message;
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string display);
    [DllImport("libX11.so.6")] private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(nint display, nuint window, int propagate, nint mask, ref XEvent e);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);

    public static void Send(string display, string window)
    {
        var d = XOpenDisplay(display);
        Assert.NotEqual(0, d);
        try
        {
            var e = new XEvent();
            e.Message.Type = ClientMessage;
            e.Message.Window = nuint.Parse(window);
            e.Message.MessageType = XInternAtom(d, "WM_PROTOCOLS", 0);
            e.Message.Format = 32;
            e.Message.Data0 = (nint)XInternAtom(d, "WM_DELETE_WINDOW", 0);
            XSendEvent(d, e.Message.Window, 0, 0, ref e);
            XFlush(d);
        }
        finally
        {
            XCloseDisplay(d);
        }
    }
}
