namespace Window.Tests;

/// Window tests need an X display (Xvfb in CI). Without one, raylib's InitWindow leaves no GL
/// context and the next GL call kills the whole test process, so these tests skip instead.
/// Put every class that opens a window in [Collection("World")]: only one window may exist at a time.
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.HasDisplay) Skip = WindowEnvironment.SkipReason;
    }
}

/// The [Theory] form of <see cref="WindowFactAttribute"/>.
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowEnvironment.HasDisplay) Skip = WindowEnvironment.SkipReason;
    }
}

public static class WindowEnvironment
{
    public const string SkipReason = "needs a display: DISPLAY is unset";

    public static bool HasDisplay =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));
}
