namespace Engine;

/// Game time advanced by World.Frame(dt); real time read from the platform's clock.
public static class Time
{
    static IClock clock;
    static double startReal;
    static double gameTime;
    static double unscaledGameTime;
    static float scale = 1f;

    // Kept in double so that many small steps still add up to exact waits (10 x 0.1 s = 1 s).
    internal static double timeExact => gameTime;

    public static float time => (float)gameTime;
    public static float deltaTime { get; private set; }
    public static float unscaledTime => (float)unscaledGameTime;
    public static float unscaledDeltaTime { get; private set; }
    public static int frameCount { get; private set; }
    public static float smoothDeltaTime => deltaTime;

    public static float timeScale
    {
        get => scale;
        set => scale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public static float realtimeSinceStartup => (float)realtimeExact;

    internal static double realtimeExact => clock is null ? unscaledGameTime : clock.RealTime - startReal;

    internal static void Reset(IClock c)
    {
        clock = c;
        startReal = c?.RealTime ?? 0;
        gameTime = unscaledGameTime = 0;
        deltaTime = unscaledDeltaTime = 0f;
        frameCount = 0;
        scale = 1f;
    }

    internal static void Advance(float dt)
    {
        frameCount++;
        unscaledDeltaTime = dt;
        deltaTime = dt * scale;
        unscaledGameTime += dt;
        gameTime += (double)dt * scale;
    }
}
