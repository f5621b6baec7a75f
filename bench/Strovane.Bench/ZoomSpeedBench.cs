using System.Diagnostics;
using Engine;
using Strovane;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// `--zoom-speed`: the full app frame with the settings tray open, idle against dragging its
/// zoom-speed slider, in interleaved blocks of one run. A drag changes the value every frame, and
/// each change is stored at once in a real preferences file (temporary here), as the slider does.
static class ZoomSpeedBench
{
    /// Moves the slider's value one step a frame while asked, back and forth over its range.
    sealed class Drag : ScriptBehaviour
    {
        public QEV_UImain ui;
        public bool dragging;
        public int changes;
        public readonly List<double> changeTimes = new();
        readonly Stopwatch clock = new();
        float value = 1f, step = 0.01f;

        public override void Update()
        {
            if (!dragging) return;
            value += step;
            if (value > 5f || value < 0.5f) { step = -step; value += 2 * step; }
            clock.Restart();
            ui.setZoomSpeed(value);
            changeTimes.Add(clock.Elapsed.TotalMilliseconds);
            changes++;
        }
    }

    public static int Run(string[] args)
    {
        int frames = Arg(args, "--frames", 300), width = Arg(args, "--width", 1280), height = Arg(args, "--height", 800);
        string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "strovane-bench-" + Guid.NewGuid().ToString("N")[..8])).FullName;
        string store = Path.Combine(folder, "prefs.json");
        var scripts = OpenStillDemo(width, height, out var window);
        if (scripts == null) return 1;
        try
        {
            Prefs.Configure(store);
            var ui = scripts.GetComponent<QEV_UImain>();
            scripts.GetComponent<QEV_MainApp>().initFullContents();
            Globals.allLoaded = true;
            for (int i = 0; i < 10; i++) World.Frame(1f / 60f);
            // The settings tray open, as its button leaves it.
            ui._settingsButton.toggleOn();
            ui._currentToolsButton = ui._settingsButton;
            ui._leftToolTrayPanel.setDrawFunction(ui.settings);
            ui._leftToolTrayPanel.openImmediateForced();
            var drag = scripts.AddComponent<Drag>();
            drag.ui = ui;
            for (int i = 0; i < 30; i++) World.Frame(1f / 60f);

            var times = new Dictionary<string, List<double>> { ["idle"] = new(), ["dragging"] = new() };
            var sw = new Stopwatch();
            for (int block = 0; block < 3; block++)
                foreach (var mode in times.Keys)
                {
                    drag.dragging = mode == "dragging";
                    for (int i = 0; i < 5; i++) World.Frame(1f / 60f);
                    for (int i = 0; i < frames / 6; i++) { sw.Restart(); World.Frame(1f / 60f); times[mode].Add(sw.Elapsed.TotalMilliseconds); }
                }

            double idle = Median(times["idle"]), dragging = Median(times["dragging"]);
            bool stored = File.Exists(store) && File.ReadAllText(store).Contains("zoomSpeed_", StringComparison.Ordinal);
            Console.WriteLine($"window {width}x{height}, {Environment.ProcessorCount} cores");
            Console.WriteLine($"settings tray open, idle: median {F(idle)} ms");
            Console.WriteLine($"one change with its save: median {F(Median(drag.changeTimes))} ms");
            Console.WriteLine($"dragging the zoom-speed slider ({drag.changes} changes, each stored{(stored ? "" : " - NOT FOUND IN THE FILE")}): median {F(dragging)} ms ({F(dragging / idle)} x idle, target at most 1.2)");
            return stored && dragging / idle <= 1.2 ? 0 : 3;
        }
        finally
        {
            window.Shutdown();
            Prefs.UseInMemory();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
