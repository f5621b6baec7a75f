namespace Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation, Landscape = LandscapeLeft }

/// The window's size and density, read from the platform each time.
public static class Screen
{
    const int FallbackWidth = 1280, FallbackHeight = 800;
    const float FallbackDpi = 96f;

    static IDeviceInfo Device => World.Platform?.Device;

    public static int width => Device is { } d && d.ScreenWidth > 0 ? d.ScreenWidth : FallbackWidth;
    public static int height => Device is { } d && d.ScreenHeight > 0 ? d.ScreenHeight : FallbackHeight;

    /// Dots per inch; a platform that reports nothing usable gives 96.
    public static float dpi => Device is { } d && d.Dpi > 0f && float.IsFinite(d.Dpi) ? d.Dpi : FallbackDpi;

    /// The whole window: a desktop has no notches or rounded corners.
    public static Rect safeArea => new(0f, 0f, width, height);

    public static ScreenOrientation orientation => width >= height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    public static bool fullScreen { get; set; }
}
