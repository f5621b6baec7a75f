using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine;
using Platform.Raylib;
using Strovane;

namespace Strovane.Bench;

/// `--language`: in the real window with the demo content loaded, the wall time of the start-up
/// database read (the database reader's own start routine, reading the contents and text databases
/// of the start language, German here, from their compressed files) against the wall time of whole
/// language switches (UI strings, both databases, the contents tree, the search, the gallery, the
/// texts and the view cube) until the switch reports it is done, each measured several times in the
/// same run. A switch may take at most three times the start-up read.
static class LanguageBench
{
    public static int Run(string[] args)
    {
        int rounds = 5;
        var window = RaylibPlatform.TryCreate(1280, 800, hidden: false, withAudio: false);
        if (window == null) return 1;
        window.TargetFps = 0;
        AppModules.Install();
        World.Init(window);
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        World.Frame(1f / 60f);
        if (!Program.LoadDemo(scripts.GetComponent<QEV_ObjectManager>())) { Console.Error.WriteLine("the demo scenes did not load"); return 1; }
        for (int i = 0; i < 600 && !(Globals.languageList?.Any(l => l.language == supportedLanguages.german) ?? false); i++) World.Frame(1f / 60f);
        var list = Globals.languageList ?? Array.Empty<languageType>();
        languageType Of(supportedLanguages l) => list.FirstOrDefault(x => x.language == l);
        var german = Of(supportedLanguages.german);
        var japanese = Of(supportedLanguages.japanese);
        var english = Of(supportedLanguages.english);
        if (german == null || japanese == null || english == null) { Console.Error.WriteLine("the language list lacks German, Japanese or English"); return 1; }

        var ui = scripts.GetComponent<QEV_UImain>();
        var main = scripts.GetComponent<QEV_MainApp>();
        var db = scripts.GetComponent<DatabaseReader>();
        main.initFullContents();
        Globals.allLoaded = true;
        for (int i = 0; i < 30; i++) World.Frame(1f / 60f);

        var reads = new List<double>();
        var switches = new Dictionary<string, List<double>> { ["Japanese"] = new(), ["English"] = new(), ["German"] = new() };
        var sw = new Stopwatch();
        for (int round = 0; round < rounds; round++)
        {
            // The start-up read, as the reader's start runs it for a German user.
            Globals.language = german;
            bool done = false;
            sw.Restart();
            db.StartCoroutine(Then(db.initialise(), () => done = true));
            while (!done) World.Frame(1f / 60f);
            reads.Add(sw.Elapsed.TotalMilliseconds);
            main.initFullContents();
            for (int i = 0; i < 10; i++) World.Frame(1f / 60f);

            foreach (var (name, language) in new[] { ("Japanese", japanese), ("English", english), ("German", german) })
            {
                sw.Restart();
                if (!ui.changeLanguage(language.id)) { Console.Error.WriteLine("no switch to " + name); return 1; }
                while (ui.translating) World.Frame(1f / 60f);
                switches[name].Add(sw.Elapsed.TotalMilliseconds);
                for (int i = 0; i < 10; i++) World.Frame(1f / 60f);
            }
        }

        double read = Program.Median(reads);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "start-up database read (German): median {0:F1} ms of {1}: {2}",
            read, rounds, string.Join(", ", reads.Select(r => r.ToString("F1", CultureInfo.InvariantCulture)))));
        bool ok = true;
        foreach (var (name, times) in switches)
        {
            double m = Program.Median(times);
            ok &= m <= 3 * read;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "switch to {0}: median {1:F1} ms ({2}); ratio to the read {3:F2} (limit 3.00)",
                name, m, string.Join(", ", times.Select(r => r.ToString("F1", CultureInfo.InvariantCulture))), m / read));
        }
        window.Shutdown();
        return ok ? 0 : 3;
    }

    static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
