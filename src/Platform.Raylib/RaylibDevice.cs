using Engine;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// Real time since the window opened.
public sealed class RaylibClock : IClock
{
    public double RealTime => RL.GetTime();
}

/// Window size and the monitor's pixel density.
public sealed class RaylibDevice : IDeviceInfo
{
    /// Used when the monitor does not report its physical size.
    public const float FallbackDpi = 96f;

    public int ScreenWidth => RL.GetScreenWidth();
    public int ScreenHeight => RL.GetScreenHeight();
    public float Dpi { get; private set; } = FallbackDpi;
    public string DeviceModel { get; } = ReadModel();

    internal void MeasureDpi()
    {
        int monitor = RL.GetCurrentMonitor();
        Dpi = DpiFrom(RL.GetMonitorWidth(monitor), RL.GetMonitorPhysicalWidth(monitor));
    }

    /// Pixels per inch from a width in pixels and millimetres; the fallback when either is unknown.
    /// Xvfb reports 1280 px over 338 mm, which gives 96.
    public static float DpiFrom(int pixels, int millimetres)
    {
        if (pixels <= 0 || millimetres <= 0) return FallbackDpi;
        float dpi = pixels * 25.4f / millimetres;
        return dpi is < 30f or > 1000f ? FallbackDpi : MathF.Round(dpi);
    }

    static string ReadModel()
    {
        try
        {
            const string path = "/sys/class/dmi/id/product_name";
            if (File.Exists(path))
            {
                string name = File.ReadAllText(path).Trim();
                if (name.Length > 0) return name;
            }
        }
        catch (Exception) { /* unreadable on some machines: fall through */ }
        return "Desktop PC";
    }
}
