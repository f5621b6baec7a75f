using Stopwatch = System.Diagnostics.Stopwatch;
using System.Globalization;
using Engine;
using Platform.Raylib;

namespace Strovane;

public static class Program
{
    /// Fixed step of a headless run: its clock is scripted, not real.
    const float HeadlessStep = 1f / 60f;

    public static int Main(string[] args)
    {
        // Every number the system writes or parses uses the invariant form, whatever the machine's
        // locale; names are still sorted in the user's locale.
        UserLocale.UseInvariantCultureKeepingTheUsers();
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            // Last resort: a clear line instead of a bare stack trace, and the window closed.
            Debug.LogError("the viewer stopped: " + e.Message);
            Debug.LogException(e);
            try { World.Platform?.Shutdown(); } catch (Exception) { /* already failing */ }
            return 1;
        }
    }

    /// The whole program after the culture is fixed; returns the process exit code:
    /// 0 fine, 1 the run failed (no window, screenshot or statistics not written), 2 unusable command line.
    public static int Run(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (!options.IsValid)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        // A link for a viewer that already runs in this session goes to it; this start ends there.
        // Only an interactive window (no scripted run) listens for the links of later starts.
        bool interactive = !options.Headless && options.Frames == null && options.ScreenshotPath == null && options.StatsPath == null;
        string linkSocket = LaunchLinkServer.DefaultPath();
        if (interactive && options.LaunchUrl.Length > 0 && LaunchLinkServer.TryHandOff(options.LaunchUrl, linkSocket))
        {
            Console.WriteLine("the link was handed to the viewer that is already running");
            return 0;
        }

        IPlatform platform;
        RaylibPlatform window = null;
        if (options.Headless)
        {
            platform = new NullPlatform();
        }
        else
        {
            window = RaylibPlatform.TryCreate();
            if (window == null) return 1;     // the reason is already logged
            platform = window;
            if (options.StatsPath != null) window.TargetFps = 0;
        }

        // The app's resources, shaders and hooks, before the world they hook into starts.
        AppModules.Install();
        World.Init(platform);
        foreach (var w in options.Warnings) Debug.LogWarning(w);
        if (options.Headless && options.Frames == null)
            Debug.Log("headless run without --frames: stopping after " +
                      LaunchOptions.DefaultHeadlessFrames.ToString(CultureInfo.InvariantCulture) + " frames");
        DevicePlugins.SetLaunchUrl(options.LaunchUrl);

        try
        {
            FirstScene.Build();
        }
        catch (Exception e)
        {
            // A broken scene still leaves a window the user can close.
            Debug.LogError("the first scene could not be built completely");
            Debug.LogException(e);
        }

        var stats = new FrameStats();
        if (interactive) LaunchLinkServer.Listen(linkSocket);
        try
        {
            if (window != null) RunWindow(window, options, stats);
            else RunHeadless(platform, options, stats);
        }
        finally
        {
            LaunchLinkServer.Stop();
        }

        int exit = 0;
        if (options.StatsPath != null && !WriteStats(options.StatsPath, stats)) exit = 1;
        if (window != null && options.ScreenshotPath != null && !window.LastScreenshotOk)
        {
            if (window.LastScreenshotPath == null)
                Debug.LogError("no screenshot: the window closed before " + (options.ScreenshotFrame is int frame
                    ? "frame " + frame.ToString(CultureInfo.InvariantCulture)
                    : "loading had finished"));
            exit = 1;
        }
        return exit;
    }

    static void RunWindow(RaylibPlatform window, LaunchOptions options, FrameStats stats)
    {
        var plan = new FramePlan(options);
        var clock = Stopwatch.StartNew();
        double last = 0;
        // Called before every frame: the time since the previous call is that frame's duration.
        // Loading has finished once the start-up initialisation ran, in an earlier frame.
        World.Run(() =>
        {
            double now = clock.Elapsed.TotalMilliseconds;
            if (plan.Started > 0) stats.Add(now - last, Globals.allLoaded);
            last = now;
            if (!plan.BeforeFrame(Globals.allLoaded, out bool screenshot)) return false;
            if (screenshot) window.RequestScreenshot(options.ScreenshotPath);
            return true;
        });
    }

    static void RunHeadless(IPlatform platform, LaunchOptions options, FrameStats stats)
    {
        int limit = options.FrameLimit ?? LaunchOptions.DefaultHeadlessFrames;
        var clock = new Stopwatch();
        for (int i = 0; i < limit && !World.QuitRequested && !Application.quitRequested && !platform.ShouldClose; i++)
        {
            clock.Restart();
            World.Frame(HeadlessStep);
            stats.Add(clock.Elapsed.TotalMilliseconds, Globals.allLoaded);
        }
        World.Quit();
        platform.Shutdown();
    }

    static bool WriteStats(string path, FrameStats stats)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(full, stats.ToJson());
            Debug.Log("frame statistics written to " + full);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError("frame statistics not written to \"" + path + "\": " + e.Message);
            return false;
        }
    }
}
