using System.Diagnostics;
using Engine;
using Platform.Raylib;
using Strovane;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// `--view-cube`: the median frame of the main screen over the demo body with the view cube shown
/// against the same frame with it hidden, in interleaved blocks of one run, the camera held still
/// (the cube has nothing new to show). Then the same with the camera turning a little every frame,
/// which makes the cube render each frame. The still cube may cost at most a tenth more.
static class ViewCubeBench
{
    public static int Run(string[] args)
    {
        int frames = Arg(args, "--frames", 240), width = Arg(args, "--width", 1280), height = Arg(args, "--height", 800);
        var scripts = OpenStillDemo(width, height, out var window);
        if (scripts == null) return 1;
        var ui = scripts.GetComponent<QEV_UImain>();
        scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        Globals.showGimbal = true;
        for (int i = 0; i < 30; i++) World.Frame(1f / 60f);
        var main = GameObject.Find("Main Camera").transform;
        var pose = CameraControl.currentCamera;
        var gimbal = GameObject.Find("Gimbal camera").GetComponent<Gimbal>();

        var times = new Dictionary<string, List<double>> { ["shown"] = new(), ["hidden"] = new(), ["shown, turning"] = new(), ["hidden, turning"] = new() };
        var sw = new Stopwatch();
        int stillRenders = 0, turningRenders = 0;
        for (int block = 0; block < 3; block++)
            foreach (var mode in times.Keys)
            {
                bool shown = mode.StartsWith("shown"), turning = mode.EndsWith("turning");
                Globals.showGimbal = shown;
                for (int i = 0; i < 5; i++) World.Frame(1f / 60f);
                if (gimbal.display != shown) { Console.Error.WriteLine("the main screen did not " + (shown ? "show" : "hide") + " the cube"); return 1; }
                int rendersBefore = gimbal.renderCount;
                for (int i = 0; i < frames / 3; i++)
                {
                    // A turn of a tenth of a degree a frame, back and forth, as a slow orbit.
                    if (turning)
                    {
                        pose.rotation = Quaternion.Euler(0f, (i % 40 < 20 ? i % 20 : 20 - i % 20) * 0.1f, 0f);
                        main.rotation = pose.rotation;
                        main.position = pose.target + pose.rotation * new Vector3(0f, 0f, -pose.distance);
                    }
                    sw.Restart();
                    World.Frame(1f / 60f);
                    times[mode].Add(sw.Elapsed.TotalMilliseconds);
                }
                if (shown && turning) turningRenders += gimbal.renderCount - rendersBefore;
                else if (shown) stillRenders += gimbal.renderCount - rendersBefore;
            }

        double shownStill = Median(times["shown"]), hiddenStill = Median(times["hidden"]);
        double shownTurning = Median(times["shown, turning"]), hiddenTurning = Median(times["hidden, turning"]);
        Console.WriteLine($"window {width}x{height}, {Environment.ProcessorCount} cores, {frames} frames per way");
        Console.WriteLine($"still camera:   cube shown {F(shownStill)} ms, hidden {F(hiddenStill)} ms, ratio {F(shownStill / hiddenStill)} (limit 1.10); cube renders in {frames / 3 * 3} shown frames: {stillRenders}");
        Console.WriteLine($"turning camera: cube shown {F(shownTurning)} ms, hidden {F(hiddenTurning)} ms, ratio {F(shownTurning / hiddenTurning)}; cube renders in {frames / 3 * 3} shown frames: {turningRenders}");
        window.Shutdown();
        return shownStill <= 1.1 * hiddenStill ? 0 : 3;
    }
}
