using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// Finds out, before raylib tries, whether a window can be opened. raylib does not fail cleanly on a
/// display it cannot reach: window creation goes on without a GL context and the process dies in the next
/// GL call. So the display named by DISPLAY is opened (and closed again) through Xlib first, on a worker
/// thread with a time limit, because a remote display that drops packets could make the attempt hang.
public static class DisplayProbe
{
    /// How long opening the display may take before it counts as unreachable.
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    /// Null when the display answers; otherwise one line saying what is wrong.
    public static string Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string x = Environment.GetEnvironmentVariable("DISPLAY");
        string wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(x))
        {
            if (string.IsNullOrWhiteSpace(wayland))
                return "no display (DISPLAY is not set); use --headless or start Xvfb";
            // This raylib build draws through X11 only; a Wayland session offers that through XWayland,
            // which sets DISPLAY.
            return "no X display (DISPLAY is not set, WAYLAND_DISPLAY=" + Engine.Debug.Clip(wayland, 60) +
                   (WaylandAnswers(wayland) ? " has no X server beside it" : " has no compositor") + "); use --headless or start Xvfb";
        }
        var probe = Task.Run(() => XAnswers(x));
        if (!probe.Wait(Timeout))
            return "the display DISPLAY=" + Engine.Debug.Clip(x, 60) + " did not answer within " + Timeout.TotalSeconds + " s; use --headless or start Xvfb";
        return probe.Result switch
        {
            true => null,
            false => "the display DISPLAY=" + Engine.Debug.Clip(x, 60) + " cannot be reached (wrong or stale); use --headless or start Xvfb",
            null => null, // no Xlib to ask: let raylib try
        };
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

    /// True when the X server accepts a connection, false when not, null when Xlib is not there to ask.
    static bool? XAnswers(string display)
    {
        try
        {
            IntPtr d = XOpenDisplay(display);
            if (d == IntPtr.Zero) return false;
            XCloseDisplay(d);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static bool WaylandAnswers(string name)
    {
        try
        {
            string path = Path.IsPathRooted(name) ? name
                : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "/nonexistent", name);
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }
}
