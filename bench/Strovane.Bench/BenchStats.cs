using Engine;
using Platform.Raylib;
using System.Globalization;

namespace Strovane.Bench;

/// Helpers the benches share: reading a positive whole-number option, the median of timings and
/// the two-decimal milliseconds format of the reports.
static class BenchStats
{
    /// The positive integer after `name` in the arguments, or `fallback` when it is missing or not positive.
    internal static int Arg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }

    /// The middle value, the mean of the two middle ones for an even count, NaN for none.
    internal static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    internal static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    /// A window with the first scene, the app's start-up switched off, the camera held still in
    /// front of the whole body and the demo scenes loaded; null (with a line on stderr) when the
    /// window or the scenes are not to be had.
    internal static GameObject OpenStillDemo(int width, int height, out RaylibPlatform window)
    {
        window = RaylibPlatform.TryCreate(width, height, hidden: false, withAudio: false);
        if (window == null) return null;
        window.TargetFps = 0;
        AppModules.Install();
        World.Init(window);
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        var main = GameObject.Find("Main Camera").GetComponent<Camera>();
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot.GetComponent<CameraControl>();
        if (orbit) orbit.enabled = false;
        pivot.transform.position = new Vector3(0f, 0.9f, 0f);
        main.transform.localPosition = new Vector3(0f, 0f, -2.9f);
        CameraControl.currentCamera = new cameraSetup(Quaternion.identity, 2.9f, pivot.transform.position);
        World.Frame(1f / 60f);
        if (Program.LoadDemo(scripts.GetComponent<QEV_ObjectManager>())) return scripts;
        Console.Error.WriteLine("the demo scenes did not load");
        return null;
    }
}
