using System.Runtime.InteropServices;

namespace IslandHunter.Tests.Desktop;

/// <summary>
/// A real pointer on the X server the tests run under: finds a top-level window by its title and clicks in it
/// through the XTEST extension, so the game sees the same events a mouse or a touchpad tap would send.
/// </summary>
public sealed class XPointer : IDisposable
{
    readonly nint display;

    XPointer(nint display) => this.display = display;

    /// <summary>A connection to $DISPLAY, or null when there is none or the X libraries are missing.</summary>
    public static XPointer? Open()
    {
        try
        {
            var d = XOpenDisplay(0);
            return d == 0 ? null : new XPointer(d);
        }
        catch (DllNotFoundException) { return null; }
    }

    /// <summary>The window's top-left corner in root coordinates, once a window titled <paramref name="title"/> is mapped.</summary>
    public (int X, int Y)? FindWindow(string title)
    {
        var w = Find(XDefaultRootWindow(display), title);
        if (w == 0) return null;
        XTranslateCoordinates(display, w, XDefaultRootWindow(display), 0, 0, out int x, out int y, out _);
        return (x, y);
    }

    /// <summary>Moves the pointer to the root point, lets the window see it, then presses and releases the left button <paramref name="holdMs"/> apart.</summary>
    public void Click(int x, int y, int holdMs)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
        Thread.Sleep(150);
        XTestFakeButtonEvent(display, 1, 1, 0);
        XFlush(display);
        if (holdMs > 0) Thread.Sleep(holdMs);
        XTestFakeButtonEvent(display, 1, 0, 0);
        XFlush(display);
    }

    nuint Find(nuint window, string title)
    {
        if (XFetchName(display, window, out var name) != 0 && name != 0)
        {
            bool match = Marshal.PtrToStringAnsi(name) == title;
            XFree(name);
            if (match) return window;
        }
        if (XQueryTree(display, window, out _, out _, out var children, out uint count) == 0) return 0;
        nuint found = 0;
        for (uint i = 0; i < count && found == 0; i++) found = Find((nuint)Marshal.ReadIntPtr(children, (int)i * IntPtr.Size), title);
        if (children != 0) XFree(children);
        return found;
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")] static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] static extern nuint XDefaultRootWindow(nint display);
    [DllImport("libX11.so.6")] static extern int XFlush(nint display);
    [DllImport("libX11.so.6")] static extern int XFree(nint data);
    [DllImport("libX11.so.6")] static extern int XFetchName(nint display, nuint window, out nint name);
    [DllImport("libX11.so.6")] static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);
    [DllImport("libX11.so.6")] static extern int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int rx, out int ry, out nuint child);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);
}
