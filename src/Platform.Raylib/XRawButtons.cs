using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// Counts mouse-button presses as the X server sees them, between two polls.
///
/// raylib keeps only the button's state at each poll: a press and its release that both arrive between
/// two frames (a fast click, a synthetic click, or any click while frames are slow) leave the state
/// unchanged and the click is lost. The X server's raw button events (XInput 2) reach every client that
/// asks, on a connection of our own, so they are counted here and the input capture can restore the
/// clicks raylib missed. Raw events are not tied to a window: the owner counts them only while its window
/// has the focus and the pointer.
sealed unsafe class XRawButtons : IDisposable
{
    const int GenericEvent = 35;
    const int XIAllMasterDevices = 1;
    const int XI_RawButtonPress = 15, XI_RawButtonRelease = 16;

    IntPtr display;
    readonly int opcode;
    readonly byte[] eventBuffer = new byte[192];      // sizeof(XEvent) on 64-bit Linux

    XRawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// Opens its own connection to the display the window is on; null when there is no X server,
    /// no XInput 2 or no Xlib (the capture then relies on raylib's state alone).
    public static XRawButtons TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0)
            {
                XCloseDisplay(d);
                return null;
            }
            byte* mask = stackalloc byte[4];
            for (int i = 0; i < 4; i++) mask[i] = 0;
            mask[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            mask[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
            var m = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = (IntPtr)mask };
            if (XISelectEvents(d, XDefaultRootWindow(d), ref m, 1) != 0)
            {
                XCloseDisplay(d);
                return null;
            }
            XFlush(d);
            return new XRawButtons(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// Reads every event queued since the last call. Presses are added to `presses` (left, right,
    /// middle) only when `count` is true; the queue is emptied either way.
    public void Drain(int[] presses, bool count)
    {
        if (display == IntPtr.Zero) return;
        fixed (byte* e = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, (IntPtr)e);
                if (*(int*)e != GenericEvent || *(int*)(e + 32) != opcode) continue;
                if (XGetEventData(display, (IntPtr)e) == 0) continue;
                int evtype = *(int*)(e + 36);
                IntPtr data = *(IntPtr*)(e + 48);
                if (count && evtype == XI_RawButtonPress && data != IntPtr.Zero)
                {
                    // XIRawEvent.detail: the X button number (1 left, 2 middle, 3 right, 4 and up wheel).
                    int index = ButtonIndex(*(int*)((byte*)data + 56));
                    if (index >= 0) presses[index]++;
                }
                XFreeEventData(display, (IntPtr)e);
            }
        }
    }

    /// X button number to the engine's button index (left 0, right 1, middle 2); -1 for the rest.
    public static int ButtonIndex(int xButton) => xButton switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask { public int deviceid; public int mask_len; public IntPtr mask; }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport("libX11.so.6")] static extern int XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport("libXi.so.6")] static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
