using System.Runtime.InteropServices;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// The left button's presses and releases in the order the X server saw them, read from XInput2 raw events on
/// a connection of our own. The window library only samples the button once a frame, so a press and release
/// that both fall between two frames (a touchpad tap, an instant click) never show there; here they do.
/// Raw events carry no window: the caller decides whether a press was meant for the game. It also notes when a
/// touch screen is touched (<see cref="TakeTouch"/>), so that the game can show its touch controls.
/// </summary>
internal sealed unsafe class XRawButtons : IRawButtonSource, IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, RawTouchBegin = 22, AllMasterDevices = 1, LeftButton = 1;
    const int EventSize = 192;

    nint display;
    readonly int opcode;

    XRawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A reader on $DISPLAY, or null with <paramref name="why"/> (not X, no XInput 2, libraries missing).</summary>
    public static XRawButtons? TryOpen(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "no X display";
            return null;
        }
        try { return Open(out why); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = e.Message;
            return null;
        }
    }

    static XRawButtons? Open(out string why)
    {
        var d = XOpenDisplay(0);
        if (d == 0) { why = "the X display could not be opened"; return null; }
        int major = 2, minor = 2;
        if (XQueryExtension(d, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0)
        {
            XCloseDisplay(d);
            why = "the X server has no XInput 2";
            return null;
        }
        byte* bits = stackalloc byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        bits[RawTouchBegin / 8] |= 1 << (RawTouchBegin % 8);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
        XFlush(d);
        why = "";
        return new XRawButtons(d, opcode);
    }

    /// <summary>Appends the left button's edges since the last call (true = down), oldest first.</summary>
    public void Drain(List<bool> edges)
    {
        if (display == 0) return;
        byte* e = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, e);
            if (*(int*)e != GenericEvent || *(int*)(e + 32) != opcode) continue;
            int type = *(int*)(e + 36);
            if (type == RawTouchBegin) touched = true;
            if (type != RawButtonPress && type != RawButtonRelease) continue;
            if (XGetEventData(display, e) == 0) continue;
            byte* raw = *(byte**)(e + 48);
            if (*(int*)(raw + 56) == LeftButton) edges.Add(type == RawButtonPress);
            XFreeEventData(display, e);
        }
    }

    bool touched;

    /// <summary>True once after a touch screen was touched since the last call.</summary>
    public bool TakeTouch()
    {
        bool t = touched;
        touched = false;
        return t;
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [DllImport("libX11.so.6")] static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] static extern nuint XDefaultRootWindow(nint display);
    [DllImport("libX11.so.6")] static extern int XFlush(nint display);
    [DllImport("libX11.so.6")] static extern int XPending(nint display);
    [DllImport("libX11.so.6")] static extern int XNextEvent(nint display, byte* e);
    [DllImport("libX11.so.6")] static extern int XGetEventData(nint display, byte* cookie);
    [DllImport("libX11.so.6")] static extern void XFreeEventData(nint display, byte* cookie);
    [DllImport("libX11.so.6")] static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libXi.so.6")] static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
