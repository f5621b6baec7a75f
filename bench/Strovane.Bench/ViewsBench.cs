using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Xml;
using Engine;

namespace Strovane.Bench;

/// `--views`: the cost of one round of the saved view "Whole body" (capture, write, read and
/// apply) against the bare work under it in the same run: an XML write and parse of the same
/// text with the platform's classes, plus a loop that shows its structures. Headless, so the
/// figures are the views' own work, not drawing. Target: at most 3 × the bare figure.
static class ViewsBench
{
    public static int Run(string[] args)
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        World.Frame(1f / 60f);
        string[] scenes = { "Skeleton", "Muscles", "Organs", "Vessels", "Nerves" };
        int done = 0;
        var manager = scripts.GetComponent<QEV_ObjectManager>();
        foreach (var name in scenes) manager.StartCoroutine(GltfSceneLoader.Load(name, _ => done++));
        for (int i = 0; i < 5000 && done < scenes.Length; i++) World.Frame(1f / 60f);
        for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
        if (done < scenes.Length) { Console.Error.WriteLine("the demo scenes did not load"); return 1; }

        var globals = scripts.GetComponent<Globals>();
        var gallery = new bookmarks(globals);
        gallery.read(Resources.Load<TextAsset>(QEV_MainApp.GalleryResource).text, globals);
        gallery.displayView("Whole body", 4, false, true, false, false);
        World.Frame(1f / 60f);

        int rounds = 40;
        var viewTimes = new List<double>();
        var bareTimes = new List<double>();
        var sw = new Stopwatch();
        string text = "";
        for (int round = 0; round < rounds + 5; round++)
        {
            sw.Restart();
            var store = new bookmarks(globals);
            store.buildView();
            store.addScene("Whole body");
            Globals.bookmarkMode = bookmarkModes.scene;
            var sb = new StringBuilder();
            store.write(sb, "", "Whole body");
            text = sb.ToString();
            var back = new bookmarks(globals);
            back.readBookmark(text, globals);
            back.displayView(Globals.bookmarkName, -1, false, false, false, false);
            double view = sw.Elapsed.TotalMilliseconds;

            sw.Restart();
            BareXml(text);
            foreach (var structure in back.views[Globals.bookmarkName].objectList) structure.obj.SetActive(true);
            double bare = sw.Elapsed.TotalMilliseconds;
            if (round >= 5) { viewTimes.Add(view); bareTimes.Add(bare); }
        }
        double v = Median(viewTimes), b = Median(bareTimes);
        int structures = text.Split("<object ").Length - 1;
        Console.WriteLine($"saved view \"Whole body\": {structures} structures, {text.Length} characters");
        Console.WriteLine($"capture + write + read + apply: median {F(v)} ms over {rounds} rounds");
        Console.WriteLine($"bare XML write + parse + show loop: median {F(b)} ms");
        Console.WriteLine($"ratio views / bare: {F(v / b)} (target at most 3)");
        return 0;
    }

    /// The same document written element by element and parsed again with the platform's classes.
    static void BareXml(string text)
    {
        var document = new XmlDocument();
        document.LoadXml(text);
        var sb = new StringBuilder();
        using (var writer = XmlWriter.Create(sb, new XmlWriterSettings { Indent = true, IndentChars = "    " }))
            document.WriteTo(writer);
        var again = new XmlDocument();
        again.LoadXml(sb.ToString());
    }

    static string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);

    static double Median(List<double> values)
    {
        var sorted = values.OrderBy(x => x).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
