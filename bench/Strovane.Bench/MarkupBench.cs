using System.Diagnostics;
using System.Globalization;
using Engine;
using Platform.Raylib;
using Strovane;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// `--markup`: the full app frame with the markup overlay shown, plain against brushing, in
/// interleaved blocks of one run. Brushing paints one brush segment a frame along a circle in the
/// frame's update and uploads the overlay, the work a held brush does.
static class MarkupBench
{
    /// Draws the overlay in the GUI pass, as the main screen does, and brushes while asked.
    sealed class Layer : ScriptBehaviour
    {
        public SceneMarkup markup;
        public bool brushing;
        Vector2 last;
        int step;

        public override void Update()
        {
            if (!brushing) { last = Vector2.zero; return; }
            float a = step++ * 0.05f;
            var p = MathParsers.vector2Round(new Vector2(Screen.width * 0.5f + 250f * MathF.Cos(a), Screen.height * 0.5f + 200f * MathF.Sin(a)));
            if (last != Vector2.zero && p != last) markup.drawWithBrush(last, p);
            last = p;
        }

        public override void OnGUI() => markup.draw(LoadingScreen.Skin, 1f);
    }

    public static int Run(string[] args)
    {
        int frames = Arg(args, "--frames", 120), width = Arg(args, "--width", 1280), height = Arg(args, "--height", 800);
        var scripts = OpenStillDemo(width, height, out var window);
        if (scripts == null) return 1;
        var manager = scripts.GetComponent<QEV_ObjectManager>();
        var main = GameObject.Find("Main Camera").GetComponent<Camera>();
        var pivot = GameObject.Find("Main Camera Target");

        clampScreen.setViewport(new Rect(0f, 0f, width, height));
        var markup = scripts.GetComponent<SceneMarkup>();
        var layer = scripts.AddComponent<Layer>();
        layer.markup = markup;
        Globals.showSceneMarkup = true;
        markup.brush(true);
        for (int i = 0; i < 10; i++) World.Frame(1f / 60f);

        var times = new Dictionary<string, List<double>> { ["plain"] = new(), ["brushing"] = new() };
        var sw = new Stopwatch();
        for (int block = 0; block < 3; block++)
            foreach (var mode in times.Keys)
            {
                layer.brushing = mode == "brushing";
                for (int i = 0; i < 5; i++) World.Frame(1f / 60f);
                for (int i = 0; i < frames / 3; i++) { sw.Restart(); World.Frame(1f / 60f); times[mode].Add(sw.Elapsed.TotalMilliseconds); }
            }

        double plain = Median(times["plain"]), brushing = Median(times["brushing"]);
        Console.WriteLine($"window {width}x{height}, {Environment.ProcessorCount} cores");
        Console.WriteLine($"markup shown, plain: median {F(plain)} ms");
        Console.WriteLine($"brushing:            median {F(brushing)} ms ({F(brushing / plain)} x plain, target at most 1.2)");
        window.Shutdown();
        return brushing / plain <= 1.2 ? 0 : 3;
    }
}
