using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using Engine;
using Platform.Raylib;
using static Strovane.Bench.BenchStats;

namespace Strovane.Bench;

/// `--richtext`: the structure-text label in the real window. Median frame of an empty text
/// column, of the longest demo article and of a generated 20,000-character article once they
/// are recorded (target: within 1.1 times the empty column), and one layout at a new width
/// (target: within two median frames of the empty column).
public static class RichTextBench
{
    const int ColumnWidth = 300;

    sealed class Column : ScriptBehaviour
    {
        public formattedText text;
        public int width = ColumnWidth;
        public int end = 760;
        public static Stopwatch gui = new();
        public override void OnGUI()
        {
            gui.Start();
            try {
            GUILayout.BeginArea(new Rect(20, 20, width, 760));
            if (text != null) text.draw(width, 0, end);
            GUILayout.EndArea();
            } finally { gui.Stop(); }
        }
    }

    public static int Run(int frames)
    {
        var window = RaylibPlatform.TryCreate(1280, 800, hidden: false, withAudio: false);
        if (window == null) return 1;
        window.TargetFps = 0;
        AppModules.Install();
        World.Init(window);
        GUISkin.Default = SkinLoader.LoadBundled();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.white;
        var column = new GameObject("gui").AddComponent<Column>();

        string longest = LongestArticle();
        string generated = Generated(20000);
        Console.WriteLine($"longest demo article: {longest.Length} characters; generated article: {generated.Length} characters");

        double empty = Median(column, null, frames);
        double article = Median(column, longest, frames);
        double big = Median(column, generated, frames);
        column.end = -100;
        double hidden = Median(column, generated, frames);
        column.end = 760;
        double relayout = Relayout(column, generated);
        Console.WriteLine($"empty column:        median {F(empty)} ms");
        Console.WriteLine($"longest article:     median {F(article)} ms, ratio {F(article / empty)} (target at most 1.1)");
        Console.WriteLine($"20,000 characters:   median {F(big)} ms, ratio {F(big / empty)} (target at most 1.1)");
        Console.WriteLine($"20,000, none visible: median {F(hidden)} ms, ratio {F(hidden / empty)} (the records' visibility test alone)");
        Console.WriteLine($"layout at new width: {F(relayout)} ms, {F(relayout / empty)} empty frames (target at most 2)");
        window.Shutdown();
        return 0;
    }

    static double Median(Column column, string text, int frames)
    {
        column.width = ColumnWidth;
        column.text = text == null ? null : new formattedText(ColumnWidth, "[FS 16]" + text);
        for (int i = 0; i < 30; i++) World.Frame(1f / 60f);
        if (column.text != null && !column.text.label.isRecorded) Console.WriteLine("warning: the text was not recorded after 30 frames");
        var times = new List<double>();
        var sw = new Stopwatch();
        Column.gui.Reset();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            World.Frame(1f / 60f);
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"  time in the text column's GUI per frame {Column.gui.Elapsed.TotalMilliseconds / frames:F2} ms");
        return BenchStats.Median(times);
    }

    // The median over a few width changes of the frame that lays the text out again.
    static double Relayout(Column column, string text)
    {
        column.text = new formattedText(ColumnWidth, "[FS 16]" + text);
        for (int i = 0; i < 10; i++) World.Frame(1f / 60f);
        var times = new List<double>();
        var sw = new Stopwatch();
        for (int i = 0; i < 9; i++)
        {
            column.width = i % 2 == 0 ? ColumnWidth - 40 : ColumnWidth;
            sw.Restart();
            World.Frame(1f / 60f);
            times.Add(sw.Elapsed.TotalMilliseconds);
            for (int k = 0; k < 5; k++) World.Frame(1f / 60f);
        }
        return BenchStats.Median(times);
    }

    static string LongestArticle()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "data", "Database", "dbenglish", "textDB.xml");
        return XDocument.Load(file).Root!.Elements("article").Select(a => (string)a.Element("html")!).OrderByDescending(h => h.Length).First();
    }

    static string Generated(int length)
    {
        var sb = new StringBuilder("[F Bold]A generated article[F Arial]\n\n");
        var words = "the muscle passes over the joint and inserts on the bone near its head".Split(' ');
        int n = 0;
        while (sb.Length < length)
        {
            string w = words[n % words.Length];
            if (n % 37 == 5) sb.Append("[O Femur_L thigh_bone]thigh bone[-O] ");
            else if (n % 53 == 9) sb.Append("[C B0282EFF]").Append(w).Append("[C ?] ");
            else if (n % 61 == 13) sb.Append("[FA U]").Append(w).Append("[FA -U] ");
            else sb.Append(w).Append(' ');
            if (n % 90 == 89) sb.Append("\n\n");
            n++;
        }
        return sb.ToString();
    }
}
