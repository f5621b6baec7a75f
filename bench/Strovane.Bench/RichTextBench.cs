/*
 * Measures what drawing and laying out a long formatted text adds to a frame, by comparison with
 * the same column without text. Run creates the window and one Column, then steers it by changing
 * its fields between calls to World.Frame; the column's OnGUI reads those fields and draws.
 * Prepared builds the texts and lets them settle before the timed rounds, and Relayout times width
 * changes after them. The column is shared by all the phases, so each one depends on the width,
 * end, scroll and text that the phase before has left. The ratios are only printed and do not
 * affect the exit code.
 */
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

    /// <summary>
    /// The one GUI element on screen. It holds no logic of its own about the cases: a null text is
    /// the empty column, and the other fields choose the range and the path by which the text is
    /// drawn.
    /// </summary>
    sealed class Column : ScriptBehaviour
    {
        public formattedText text;
        public int width = ColumnWidth;
        /// <summary>
        /// Lower edge of the range passed to the text when not scrolled; -100 puts the range above
        /// the text, so that nothing in it is visible.
        /// </summary>
        public int end = 760;
        /// <summary>
        /// Zero selects the plain path in OnGUI; another value selects the clipped path, which
        /// ignores end.
        /// </summary>
        public int scroll;
        public static bool tray, hole;
        // time spent in the column's GUI passes (layout and repaint, drawing included)
        public static Stopwatch gui = new();
        public override void OnGUI()
        {
            // The watch adds up over GUI passes and frames until a caller resets it, and the
            // finally block stops it even if drawing throws, so time between passes is not
            // counted.
            gui.Start();
            try {
            if (tray)
            {
                // the tray's background, with or without a hole where the text's image covered it last frame
                var back = new Rect(10, 10, width + 20, 780);
                var style = GUI.skin.GetStyle("MpWhiteSquareText");
                var inner = style.border.Remove(back);
                // The image's rectangle is used only if it was shown in the frame just before;
                // otherwise the background is drawn whole.
                if (hole && text != null && text.label.CacheShownFrame == Time.frameCount - 1)
                {
                    var r = text.label.CacheScreenRect;
                    // The hole is the image's rectangle cut to the inside of the border, with the
                    // inner edges rounded inwards to whole pixels: an inner left edge of 12.4
                    // becomes 13, a right edge of 317.6 becomes 317.
                    var h = Rect.MinMaxRect(MathF.Max(r.xMin, MathF.Ceiling(inner.xMin)), MathF.Max(r.yMin, MathF.Ceiling(inner.yMin)), MathF.Min(r.xMax, MathF.Floor(inner.xMax)), MathF.Min(r.yMax, MathF.Floor(inner.yMax)));
                    GUI.Box(back, GUIContent.none, style, h);
                }
                else GUI.Box(back, GUIContent.none, style);
            }
            if (scroll == 0)
            {
                GUILayout.BeginArea(new Rect(20, 20, width, 760));
                if (text != null) text.draw(width, 0, end);
                GUILayout.EndArea();
            }
            else
            {
                // scrolled: the column clips, the text moves up by the scroll and draws that range
                GUI.BeginGroup(new Rect(20, 20, width, 760));
                // The area starts above the group by the scroll and is taller by the same amount,
                // so its bottom stays at 760: a scroll of 100 gives y -100 and height 860.
                GUILayout.BeginArea(new Rect(0, -scroll, width, 760 + scroll));
                if (text != null) text.draw(width, scroll, scroll + 760);
                GUILayout.EndArea();
                GUI.EndGroup();
            }
            } finally { gui.Stop(); }
        }
    }

    /// <summary>
    /// Returns 1 if no window can be created and 0 after a full run, whether or not the printed
    /// targets are met.
    /// </summary>
    public static int Run(int frames, bool tray = false, bool hole = false)
    {
        Column.tray = tray; Column.hole = hole;
        if (tray) Console.WriteLine("the column on the tray's background" + (hole ? ", drawn around the text's image" : ""));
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

        // The cases take turns in short rounds, so that the load of a shared machine weighs on
        // each of them alike.
        var cases = new (string name, formattedText text, int end)[]
        {
            ("empty", null, 760),
            ("longest", Prepared(column, longest), 760),
            ("generated", Prepared(column, generated), 760),
            ("hidden", Prepared(column, generated), -100),
        };
        // Both arrays run parallel to the cases: one list of frame times and one mean GUI time for
        // each.
        var times = cases.Select(_ => new List<double>()).ToArray();
        var gui = cases.Select(_ => 0.0).ToArray();
        const int rounds = 15;
        var sw = new Stopwatch();
        for (int round = 0; round < rounds; round++)
            for (int c = 0; c < cases.Length; c++)
            {
                column.text = cases[c].text;
                column.end = cases[c].end;
                // Three uncounted frames after the switch keep the change of text out of the
                // samples.
                for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
                Column.gui.Reset();
                // At least one frame a round: 120 frames give 8 in each of the 15 rounds, and 10
                // frames still give 1, so 15 samples in all.
                for (int i = 0; i < Math.Max(1, frames / rounds); i++)
                {
                    sw.Restart();
                    World.Frame(1f / 60f);
                    times[c].Add(sw.Elapsed.TotalMilliseconds);
                }
                // Builds a mean over frames and rounds, unlike the medians of the frame times: 16
                // ms of GUI time in a round of 8 frames adds 16 / 8 / 15, about 0.13 ms.
                gui[c] += Column.gui.Elapsed.TotalMilliseconds / Math.Max(1, frames / rounds) / rounds;
            }
        Console.WriteLine($"drawn into the render target again: longest {cases[1].text.label.CacheRedraws} times, 20,000 characters {cases[2].text.label.CacheRedraws} times (cache {(cases[1].text.label.CacheTarget ? "in use" : "not used")})");
        double empty = BenchStats.Median(times[0]), article = BenchStats.Median(times[1]), big = BenchStats.Median(times[2]), hidden = BenchStats.Median(times[3]);
        // The last case left the end at -100. Relayout does not set it and would otherwise time a
        // text of which nothing is visible.
        column.end = 760;
        // scrolling the 20,000 characters by a few pixels a frame
        column.text = cases[2].text;
        var scrolling = new List<double>();
        Column.gui.Reset();
        for (int i = 0; i < 120; i++)
        {
            // Starts at 1 because 0 would take the unscrolled path; the values run 1, 4, 7 and so
            // on up to 358.
            column.scroll = 1 + 3 * i;
            sw.Restart();
            World.Frame(1f / 60f);
            scrolling.Add(sw.Elapsed.TotalMilliseconds);
        }
        double scrollGui = Column.gui.Elapsed.TotalMilliseconds / 120;
        column.scroll = 0;
        column.text = null;
        for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
        // A fresh set of empty frames, taken right after the scrolling, is the base for its ratio
        // in place of the earlier rounds.
        var emptyAfter = new List<double>();
        for (int i = 0; i < 30; i++)
        {
            sw.Restart();
            World.Frame(1f / 60f);
            emptyAfter.Add(sw.Elapsed.TotalMilliseconds);
        }
        var (relayout, emptyBetween) = Relayout(column, generated);
        var (relayoutArticle, emptyBetweenArticle) = Relayout(column, longest);
        Console.WriteLine($"empty column:        median {F(empty)} ms");
        Console.WriteLine($"longest article:     median {F(article)} ms, ratio {F(article / empty)} (target at most 1.1); its GUI pass {F(gui[1])} ms");
        Console.WriteLine($"20,000 characters:   median {F(big)} ms, ratio {F(big / empty)} (target at most 1.1); its GUI pass {F(gui[2])} ms");
        Console.WriteLine($"20,000, none visible: median {F(hidden)} ms, ratio {F(hidden / empty)} (the records' visibility test alone)");
        Console.WriteLine($"scrolling the 20,000 characters, 3 pixels a frame: median {F(BenchStats.Median(scrolling))} ms, {F(BenchStats.Median(scrolling) / BenchStats.Median(emptyAfter))} empty frames of {F(BenchStats.Median(emptyAfter))} ms; its GUI pass {F(scrollGui)} ms");
        Console.WriteLine($"layout at new width, 20,000 characters: {F(relayout)} ms, {F(relayout / emptyBetween)} empty frames of {F(emptyBetween)} ms measured between them (target at most 2)");
        Console.WriteLine($"layout at new width, longest article:  {F(relayoutArticle)} ms, {F(relayoutArticle / emptyBetweenArticle)} empty frames of {F(emptyBetweenArticle)} ms measured between them (target at most 2)");
        window.Shutdown();
        return 0;
    }

    // A text laid out and recorded at the column width.
    static formattedText Prepared(Column column, string text)
    {
        column.width = ColumnWidth;
        column.end = 760;
        column.text = new formattedText(ColumnWidth, "[FS 16]" + text);
        for (int i = 0; i < 30; i++) World.Frame(1f / 60f);
        if (!column.text.label.isRecorded) Console.WriteLine("warning: the text was not recorded after 30 frames");
        return column.text;
    }

    // The median over width changes of the frame that lays the text out again, and the median
    // of empty-column frames taken between them.
    static (double relayout, double empty) Relayout(Column column, string text)
    {
        var shown = new formattedText(ColumnWidth, "[FS 16]" + text);
        column.text = shown;
        for (int i = 0; i < 10; i++) World.Frame(1f / 60f);
        var times = new List<double>();
        var empty = new List<double>();
        var following = new List<double>();
        var stages = new List<int>();
        var next = new List<double>();
        var sw = new Stopwatch();
        for (int i = 0; i < 15; i++)
        {
            column.text = shown;
            // Alternates between 260 and 300, beginning with 260 after the warm-up at 300, so each
            // pass really changes the width.
            column.width = i % 2 == 0 ? ColumnWidth - 40 : ColumnWidth;
            sw.Restart();
            World.Frame(1f / 60f);
            times.Add(sw.Elapsed.TotalMilliseconds);
            // a long text is laid out in stages over the next frames: those count too
            int staged = 0;
            // The limit of 200 frames ends the wait if staging never finishes.
            while (shown.label.isStaging && staged < 200)
            {
                sw.Restart();
                World.Frame(1f / 60f);
                following.Add(sw.Elapsed.TotalMilliseconds);
                staged++;
            }
            stages.Add(staged);
            // Picks the first staged frame of this pass: after 7 staged frames, the seventh entry
            // from the end of the list.
            if (staged > 0) next.Add(following[^staged]);
            for (int k = 0; k < 3; k++) World.Frame(1f / 60f);
            // Six empty frames after each pass, 90 in all, spread the base over the same stretch
            // of time as the layouts.
            column.text = null;
            for (int k = 0; k < 6; k++)
            {
                sw.Restart();
                World.Frame(1f / 60f);
                empty.Add(sw.Elapsed.TotalMilliseconds);
            }
        }
        column.width = ColumnWidth;
        var layout = new List<double>();
        for (int i = 0; i < 9; i++)
        {
            sw.Restart();
            // Runs the formatter directly, without a frame, so drawing is left out of this time;
            // joining the prefix to the text is included.
            _ = new FormattedLabel.TextFormatter(i % 2 == 0 ? ColumnWidth - 40 : ColumnWidth, "[FS 16]" + text);
            layout.Add(sw.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"  the line layout of the whole text alone: median {F(BenchStats.Median(layout))} ms");
        // Without staged frames there is nothing to report, and Max would throw on the empty list.
        if (following.Count > 0)
        {
            double e = BenchStats.Median(empty);
            Console.WriteLine($"  laid out in stages over {F(BenchStats.Median(stages.Select(n => (double)n).ToList()))} more frames (median): those frames median {F(BenchStats.Median(following))} ms ({F(BenchStats.Median(following) / e)} empty frames), longest {F(following.Max())} ms");
            Console.WriteLine($"  the frame after the new width (the text's image drawn again): median {F(BenchStats.Median(next))} ms ({F(BenchStats.Median(next) / e)} empty frames)");
        }
        return (BenchStats.Median(times), BenchStats.Median(empty));
    }

    /// <summary>
    /// Length is counted in characters of the html element, markup included; of equally long
    /// articles the first in the file wins. A database without articles, or an article without that
    /// element, throws.
    /// </summary>
    static string LongestArticle()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "data", "Database", "dbenglish", "textDB.xml");
        return XDocument.Load(file).Root!.Elements("article").Select(a => (string)a.Element("html")!).OrderByDescending(h => h.Length).First();
    }

    /// <summary>
    /// The result depends on the length alone, so runs can be compared. Length is tested before
    /// each word, so the text can end slightly past it, and markup counts towards it.
    /// </summary>
    static string Generated(int length)
    {
        var sb = new StringBuilder("[F Bold]A generated article[F Arial]\n\n");
        var words = "the muscle passes over the joint and inserts on the bone near its head".Split(' ');
        int n = 0;
        while (sb.Length < length)
        {
            string w = words[n % words.Length];
            // The first matching test wins and replaces or wraps the word: n = 5 puts the link in
            // place of "joint", n = 9 colours "the", n = 13 wraps "head".
            if (n % 37 == 5) sb.Append("[O Femur_L thigh_bone]thigh bone[-O] ");
            else if (n % 53 == 9) sb.Append("[C B0282EFF]").Append(w).Append("[C ?] ");
            else if (n % 61 == 13) sb.Append("[FA U]").Append(w).Append("[FA -U] ");
            else sb.Append(w).Append(' ');
            // A blank line follows every 90 words, first after n = 89.
            if (n % 90 == 89) sb.Append("\n\n");
            n++;
        }
        return sb.ToString();
    }
}
