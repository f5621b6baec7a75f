/*
 * Benchmarks the labelled-slide viewer in a real Raylib window and prints median times. Run builds
 * the first scene with its startup disabled, loads the dissection slides by pumping World.Frame
 * until each callback answers, and keeps the one with the most pixels. It times repeated highlight
 * calls directly, then whole frames through the nested Area behaviour, whose drawSlide flag it
 * flips between blocks. The world must be initialised before a slide is requested, and the viewer
 * needs its image and labels before a highlight. The exit code is 1 when there is no window, no
 * loaded slide or no labels, and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Platform.Raylib;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// The slide viewer in the real window (`--slides`): the largest demo slide loaded through the
/// slide loader, then the median cost of one highlight (a scene selection in single mode: the
/// shown picture rebuilt from the plain one, the structure tinted and outlined, one upload), and
/// the median frame drawing the highlighted slide against a frame drawing an empty area.
public static class SlideBench
{
    sealed class Area : ScriptBehaviour
    {
        public urlLabelledImage viewer;
        public Rect rect;
        /// <summary>
        /// Run flips this between frames, so both kinds of frame carry the same component and
        /// differ only in the drawing below.
        /// </summary>
        public bool drawSlide;

        public override void OnGUI()
        {
            if (!drawSlide || viewer == null) return;
            // Inside the group the origin is the corner of rect, which is why the slide is drawn
            // at 0,0.
            GUI.BeginGroup(rect);
            viewer.draw(new Rect(0, 0, rect.width, rect.height), rect.width, rect.height, null, null, 55, 15, 1f);
            GUI.EndGroup();
        }
    }

    public static int Run(string[] args, int width, int height, int frames, int highlights)
    {
        var window = RaylibPlatform.TryCreate(width, height, hidden: false, withAudio: false);
        if (window == null) return 1;
        // Lifts the frame cap; with it, the medians would include waiting time.
        window.TargetFps = 0;
        AppModules.Install();
        World.Init(window);
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        World.Frame(1f / 60f);
        if (!Directory.Exists(Path.Combine(Application.dataPath, "Slides"))) Application.dataPath = RepositoryData();

        // Every demo dissection slide, the largest kept.
        var names = Directory.GetFiles(Path.Combine(Application.dataPath, "Slides", "Dissections"), "*.jpg")
            .Select(Path.GetFileNameWithoutExtension).OrderBy(n => n, StringComparer.Ordinal).ToList();
        var slides = new List<urlLabelledImageStruct>();
        foreach (var name in names)
        {
            // Declared inside the loop so each callback captures its own variable: an answer that
            // comes late cannot be taken for the next slide's.
            urlLabelledImageStruct got = null;
            downloadImageManager.Instance.downloadSlide(name, true, name, s => got = s);
            // The wait ends after 600 frames (10 s of scene time at 1/60 s a step); a slide
            // without a good result by then is left out.
            for (int i = 0; i < 600 && got == null; i++) World.Frame(1f / 60f);
            if (got != null && got.ok) slides.Add(got);
        }
        if (slides.Count == 0) { Console.Error.WriteLine("no demo slide loaded"); return 1; }
        var slide = slides.OrderByDescending(s => s.image.width * s.image.height).First();

        var viewer = new urlLabelledImage(null, null, null, null);
        viewer.loadNewImage(new GUIStyle { name = "slide name" }, slide.image, slide.rle, slide.xml);
        if (!viewer.isLabelled) { Console.Error.WriteLine("the slide " + slide.id + " has no labels"); return 1; }
        var colours = viewer.labelCodes.Select(urlLabelledImage.TextCodeToRGB).ToList();

        // One highlight: alternating structures, so each call rebuilds and repaints.
        var sw = new Stopwatch();
        var highlightTimes = new List<double>();
        // The first 10 calls are warm-up and go untimed, so the list ends up with exactly the
        // requested number of highlights.
        for (int i = 0; i < highlights + 10; i++)
        {
            sw.Restart();
            viewer.highlightImage_ExtControl(colours[i % colours.Count]);
            if (i >= 10) highlightTimes.Add(sw.Elapsed.TotalMilliseconds);
        }

        var area = new GameObject("slide area").AddComponent<Area>();
        area.viewer = viewer;
        // A 1280x800 window gives a 640x620 area; a 1000 wide one gives 500.
        area.rect = new Rect(0, 60, Math.Min(640, width / 2), height - 180);
        // Fixes the highlighted structure, so the drawn picture does not depend on how many
        // highlights were timed.
        viewer.highlightImage_ExtControl(colours[0]);
        var slideTimes = new List<double>();
        var emptyTimes = new List<double>();
        for (int warm = 0; warm < 30; warm++)
        {
            area.drawSlide = warm % 2 == 0;
            World.Frame(1f / 60f);
        }
        // Alternating blocks spread slow drift over both lists. The division is whole: 100 frames
        // give 33 a block, 99 per list.
        for (int block = 0; block < 3; block++)
        {
            area.drawSlide = true;
            for (int i = 0; i < frames / 3; i++) { sw.Restart(); World.Frame(1f / 60f); slideTimes.Add(sw.Elapsed.TotalMilliseconds); }
            area.drawSlide = false;
            for (int i = 0; i < frames / 3; i++) { sw.Restart(); World.Frame(1f / 60f); emptyTimes.Add(sw.Elapsed.TotalMilliseconds); }
        }

        Console.WriteLine($"slide: {slide.id}, {slide.image.width}x{slide.image.height} pixels, {viewer.labelCodes.Count} labelled structures");
        Console.WriteLine($"one highlight (rebuild, tint, outline, upload): median {F(Median(highlightTimes))} ms over {highlightTimes.Count}");
        Console.WriteLine($"frame with the highlighted slide in a {area.rect.width}x{area.rect.height} area: median {F(Median(slideTimes))} ms over {slideTimes.Count}");
        Console.WriteLine($"frame with an empty area:        median {F(Median(emptyTimes))} ms over {emptyTimes.Count}");
        window.Shutdown();
        return 0;
    }

    static string RepositoryData()
    {
        // Climbs from the program's folder to the first parent holding the solution file; without
        // one, the data path stays as it was.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strovane.slnx"))) return Path.Combine(dir.FullName, "data");
        return Application.dataPath;
    }
}
