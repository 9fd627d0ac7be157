using System.Runtime.InteropServices;

namespace Laneweave.Desktop.Input;

/// <summary>
/// Mouse clicks as the X server reports them, on a connection of our own that listens to the raw
/// button events of every pointer. The window's mouse state is read once a frame and misses a
/// click that went down and up in between (a quick tap on a touchpad); this counts such clicks.
/// Raw events come from every window, so the caller uses them only while the pointer is on ours.
/// Absent (null) off X11 or without the X input extension 2.
/// </summary>
internal sealed unsafe partial class X11ButtonTaps : IDisposable
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int EventBytes = 24 * sizeof(long);

    // Offsets inside the event's cookie and the raw event it points to (64-bit layout).
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly bool[] down = new bool[3];
    private readonly int[] completed = new int[3];

    private X11ButtonTaps(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11ButtonTaps? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            var major = 2;
            // From 2.1 on, raw events arrive even while the window holds the implicit grab of a press.
            var minor = 1;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }

            return new X11ButtonTaps(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what the server sent since the last call. Call once a frame, before <see cref="Completed"/>.</summary>
    public void Drain()
    {
        var ev = stackalloc byte[EventBytes];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode || XGetEventData(display, ev) == 0)
            {
                continue;
            }

            var type = *(int*)(ev + CookieType);
            var data = *(byte**)(ev + CookieData);
            if (data != null && type is RawButtonPress or RawButtonRelease)
            {
                Record(*(int*)(data + RawDetail), type == RawButtonPress);
            }

            XFreeEventData(display, ev);
        }
    }

    /// <summary>Clicks (down, then up) of a button (0 left, 1 right, 2 middle) finished since the last call.</summary>
    public int Completed(int button)
    {
        var count = completed[button];
        completed[button] = 0;
        return count;
    }

    public void Dispose() => XCloseDisplay(display);

    private void Record(int detail, bool pressed)
    {
        var button = detail switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };
        if (button < 0)
        {
            return;
        }

        if (!pressed && down[button])
        {
            completed[button]++;
        }

        down[button] = pressed;
    }

    private static bool Select(IntPtr display)
    {
        var bits = stackalloc byte[3];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { deviceid = AllMasterDevices, mask_len = 3, mask = bits };
        var ok = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) == 0;
        XFlush(display);
        return ok;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [LibraryImport(LibX11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport(LibX11)]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(LibX11)]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(LibX11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(LibXi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(LibXi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
