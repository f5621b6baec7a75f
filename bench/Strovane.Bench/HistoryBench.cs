using System.Diagnostics;
using Engine;
using Platform.Raylib;
using Strovane;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// `--history`: the full app frame with the whole demo body in view, plain against a frame that
/// records a navigation history entry (the end-of-frame snapshot of every structure, the camera
/// and the GUI modes, as a selection or a camera step asks for), in interleaved blocks of one run.
static class HistoryBench
{
    public static int Run(string[] args)
    {
        int frames = Arg(args, "--frames", 150), width = Arg(args, "--width", 1280), height = Arg(args, "--height", 800);
        var scripts = OpenStillDemo(width, height, out var window);
        if (scripts == null) return 1;
        var ui = scripts.GetComponent<QEV_UImain>();
        Globals.allLoaded = true;
        // The whole body shown, so an entry holds the state of every structure.
        foreach (var o in Globals.allObjects.Values) if (o) o.SetActive(true);
        for (int i = 0; i < 10; i++) World.Frame(1f / 60f);
        if (Globals.history == null) { Console.Error.WriteLine("no history"); return 1; }

        var times = new Dictionary<string, List<double>> { ["plain"] = new(), ["recording"] = new() };
        var sw = new Stopwatch();
        for (int block = 0; block < 3; block++)
            foreach (var mode in times.Keys)
            {
                bool record = mode == "recording";
                for (int i = 0; i < 5; i++) World.Frame(1f / 60f);
                for (int i = 0; i < frames / 3; i++)
                {
                    sw.Restart();
                    if (record) ui.addToHistory();
                    World.Frame(1f / 60f);
                    times[mode].Add(sw.Elapsed.TotalMilliseconds);
                }
            }

        var h = Globals.history;
        // The snapshot alone, as the end-of-frame routine makes it.
        var snapshot = new List<double>();
        for (int i = 0; i < 200; i++)
        {
            sw.Restart();
            h.buildView(null);
            h.buildState();
            h.add();
            snapshot.Add(sw.Elapsed.TotalMilliseconds);
        }

        var newest = h.historyList.Length > 0 ? h.historyList[^1].getViewState() : null;
        int states = newest != null && newest.objectList != null ? newest.objectList.Count : 0;
        double plain = Median(times["plain"]), recording = Median(times["recording"]);
        Console.WriteLine($"window {width}x{height}, {Environment.ProcessorCount} cores, {Globals.allObjects.Count} structures, {states} structure states per entry, {h.historyList.Length} entries kept");
        Console.WriteLine($"plain frame:     median {F(plain)} ms");
        Console.WriteLine($"recording frame: median {F(recording)} ms ({F(recording / plain)} x plain, target at most 1.5)");
        Console.WriteLine($"one snapshot and recording alone: median {F(Median(snapshot))} ms");
        window.Shutdown();
        return recording / plain <= 1.5 ? 0 : 3;
    }
}
