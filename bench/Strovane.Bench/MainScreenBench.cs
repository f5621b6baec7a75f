using System.Diagnostics;
using System.Globalization;
using Engine;
using Platform.Raylib;
using Strovane;

namespace Strovane.Bench;

/// `--main-screen`: the median frame of the app in the real window with the main screen drawn and
/// both trays open, against the same frame without the main screen, in interleaved blocks of one
/// run. The main screen may cost at most a fifth more.
static class MainScreenBench
{
    public static int Run(string[] args)
    {
        int frames = 300;
        var window = RaylibPlatform.TryCreate(1280, 800, hidden: false, withAudio: false);
        if (window == null) return 1;
        window.TargetFps = 0;
        AppModules.Install();
        World.Init(window);
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot.GetComponent<CameraControl>();
        if (orbit) orbit.enabled = false;
        pivot.transform.position = new Vector3(0f, 0.9f, 0f);
        GameObject.Find("Main Camera").transform.localPosition = new Vector3(0f, 0f, -2.9f);
        World.Frame(1f / 60f);
        if (!Program.LoadDemo(scripts.GetComponent<QEV_ObjectManager>())) { Console.Error.WriteLine("the demo scenes did not load"); return 1; }

        var ui = scripts.GetComponent<QEV_UImain>();
        scripts.GetComponent<QEV_MainApp>().initFullContents();
        Globals.allLoaded = true;
        for (int i = 0; i < 10; i++) World.Frame(1f / 60f);
        // Both trays open at once, as their buttons leave them.
        ui._galleryButton.toggleOn();
        ui._currentToolsButton = ui._galleryButton;
        ui._leftToolTrayPanel.setDrawFunction(ui.gallery);
        ui._leftToolTrayPanel.openImmediateForced();
        ui._rightContentsTrayPanel.openImmediateForced();
        for (int i = 0; i < 30; i++) World.Frame(1f / 60f);

        var with = new List<double>();
        var without = new List<double>();
        var sw = new Stopwatch();
        for (int block = 0; block < 6; block++)
        {
            bool on = block % 2 == 0;
            ui.enabled = on;
            for (int i = 0; i < 5; i++) World.Frame(1f / 60f);
            for (int i = 0; i < frames / 6; i++)
            {
                sw.Restart();
                World.Frame(1f / 60f);
                (on ? with : without).Add(sw.Elapsed.TotalMilliseconds);
            }
        }
        double a = Program.Median(with), b = Program.Median(without);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "main screen, both trays open: median {0:F2} ms; without the main screen: {1:F2} ms; ratio {2:F2} (limit 1.20)", a, b, a / b));
        window.Shutdown();
        return a <= 1.2 * b ? 0 : 3;
    }
}
