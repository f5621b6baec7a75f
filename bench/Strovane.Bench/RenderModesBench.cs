/*
 * Times app frames in three display modes against each other and turns the result into an exit
 * code. Run opens the demo, and its local function Mode switches the display and lets ten
 * uncounted frames pass before each timed block. A second loop times the depth camera alone, once
 * the app is back in plain mode. The medians feed both the printed report and the return value: 1
 * without a demo, 0 within the targets, 3 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Platform.Raylib;
using Strovane;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// `--render-modes`: the full app frame plain, in outline mode and in stereo, measured in
/// interleaved blocks of one run, then one depth render with its 512 × 512 read-back.
static class RenderModesBench
{
    public static int Run(string[] args)
    {
        int frames = Arg(args, "--frames", 120), width = Arg(args, "--width", 1280), height = Arg(args, "--height", 800);
        var scripts = OpenStillDemo(width, height, out var window);
        if (scripts == null) return 1;
        var manager = scripts.GetComponent<QEV_ObjectManager>();
        var screen = scripts.GetComponent<QEV_UImain>();
        var main = GameObject.Find("Main Camera").GetComponent<Camera>();
        var pivot = GameObject.Find("Main Camera Target");

        void Mode(string mode)
        {
            // A switch is touched only when its flag differs from the wanted mode, so going from
            // outline to stereo changes both and going from plain to stereo changes one.
            if (Globals.anaglyph != (mode == "stereo")) { Globals.anaglyph = mode == "stereo"; screen.toggleAnaglyphMode(); }
            if (Globals.outlineMode != (mode == "outline")) screen.outlines(mode == "outline");
            for (int i = 0; i < 10; i++) World.Frame(1f / 60f);      // eye textures, shaders, uploads
        }

        var times = new Dictionary<string, List<double>> { ["plain"] = new(), ["outline"] = new(), ["stereo"] = new() };
        var sw = new Stopwatch();
        for (int block = 0; block < 3; block++)
            foreach (var mode in times.Keys)
            {
                Mode(mode);
                // Integer division: the default 120 gives 40 frames a block and 120 samples a mode
                // over the three blocks, while a value below 3 gives none.
                for (int i = 0; i < frames / 3; i++) { sw.Restart(); World.Frame(1f / 60f); times[mode].Add(sw.Elapsed.TotalMilliseconds); }
            }
        Mode("plain");

        var depth = GameObject.Find("Depth Camera").GetComponent<DepthRender>();
        var depthTimes = new List<double>();
        for (int i = 0; i < 40; i++)
        {
            World.Frame(1f / 60f);
            // The app frame stays outside the timing, but reading one depth value is inside it, so
            // that the sample includes the read-back.
            sw.Restart();
            depth.doRender();
            float d = depth.getDepth(256, 256);
            depthTimes.Add(sw.Elapsed.TotalMilliseconds);
            if (i == 39) Console.WriteLine($"depth under the view centre: {F(d)} (far {F(depth.GetComponent<Camera>().farClipPlane)})");
        }

        // The first 5 of the 40 depth samples are dropped, which leaves 35 for the median.
        double plain = Median(times["plain"]), outline = Median(times["outline"]), stereo = Median(times["stereo"]), depthMs = Median(depthTimes.Skip(5).ToList());
        Console.WriteLine($"window {width}x{height}, {Environment.ProcessorCount} cores");
        Console.WriteLine($"plain app frame: median {F(plain)} ms");
        Console.WriteLine($"outline mode:    median {F(outline)} ms ({F(outline / plain)} x plain, target at most 2.4)");
        Console.WriteLine($"stereo:          median {F(stereo)} ms ({F(stereo / plain)} x plain, target at most 2.4)");
        Console.WriteLine($"depth render + 512x512 read-back: median {F(depthMs)} ms (target under 15 ms)");
        window.Shutdown();
        return outline / plain <= 2.4 && stereo / plain <= 2.4 && depthMs < 15 ? 0 : 3;
    }
}
