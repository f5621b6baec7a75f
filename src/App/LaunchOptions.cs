using System.Globalization;

namespace Strovane;

/// The command line: `[URL] [--frames N] [--screenshot FILE] [--stats FILE] [--headless]`.
/// Parsing never throws; a bad or unknown option yields `Error` and the caller prints the usage.
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: Strovane [launch-url] [--frames N] [--screenshot FILE.png|.jpg] [--stats FILE.json] [--headless]\n" +
        "  --frames N         stop after N frames (N >= 1)\n" +
        "  --screenshot FILE  save the last frame as PNG or JPG; without --frames the first frame after\n" +
        "                     loading has finished, and the viewer stops then\n" +
        "  --stats FILE       write frame-time statistics as JSON (frames are not capped to 60 per second then)\n" +
        "  --headless         run without a window (scripted checks on machines without a display)";

    /// Frames a headless run draws when no count is given, so it cannot run forever.
    public const int DefaultHeadlessFrames = 60;

    public int? Frames { get; private set; }
    public string ScreenshotPath { get; private set; }
    public string StatsPath { get; private set; }
    public bool Headless { get; private set; }
    public string LaunchUrl { get; private set; } = "";
    public bool ShowHelp { get; private set; }
    /// Set when the command line cannot be used; the program stops with the usage text.
    public string Error { get; private set; }
    /// Things that were ignored, to be logged.
    public List<string> Warnings { get; } = new();

    public bool IsValid => Error == null;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        if (args == null) return o;
        bool optionsEnded = false;
        for (int i = 0; i < args.Count && o.Error == null; i++)
        {
            string a = args[i] ?? "";
            if (optionsEnded || !a.StartsWith('-') || a == "-")
            {
                o.AddPlain(a);
                continue;
            }
            if (a == "--") { optionsEnded = true; continue; }

            string name = a, inline = null;
            int eq = a.IndexOf('=');
            if (a.StartsWith("--") && eq > 2) { name = a[..eq]; inline = a[(eq + 1)..]; }

            switch (name)
            {
                case "--frames":
                    if (!o.TakeValue(args, ref i, name, inline, out string f)) break;
                    if (int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1) o.Frames = n;
                    else o.Error = "--frames needs a whole number of at least 1, not \"" + f + "\"";
                    break;
                case "--screenshot":
                    if (!o.TakeValue(args, ref i, name, inline, out string s)) break;
                    if (ScreenshotFormat(s) == null) o.Error = "--screenshot needs a file ending in .png or .jpg, not \"" + s + "\"";
                    else o.ScreenshotPath = s;
                    break;
                case "--stats":
                    if (o.TakeValue(args, ref i, name, inline, out string st)) o.StatsPath = st;
                    break;
                case "--headless":
                    if (inline != null) o.Error = "--headless takes no value";
                    else o.Headless = true;
                    break;
                case "--help":
                case "-h":
                    o.ShowHelp = true;
                    break;
                default:
                    o.Error = "unknown option " + a;
                    break;
            }
        }
        if (o.Error == null && o.Headless && o.ScreenshotPath != null)
        {
            o.Warnings.Add("--screenshot needs a window: ignored with --headless");
            o.ScreenshotPath = null;
        }
        return o;
    }

    /// How many frames to run before stopping; null means until the window closes.
    public int? FrameLimit => Frames ?? (Headless ? DefaultHeadlessFrames : null);

    /// The 1-based frame whose finished image becomes the screenshot; null: the first frame after
    /// loading has finished.
    public int? ScreenshotFrame => Frames;

    /// "png" or "jpg" from the file name's extension; null for anything else.
    public static string ScreenshotFormat(string path)
    {
        string ext = Path.GetExtension(path ?? "").ToLowerInvariant();
        return ext switch { ".png" => "png", ".jpg" or ".jpeg" => "jpg", _ => null };
    }

    void AddPlain(string a)
    {
        if (a.Length == 0) return;
        if (LaunchUrl.Length == 0) LaunchUrl = a;
        else Warnings.Add("extra argument ignored: " + a);
    }

    bool TakeValue(IReadOnlyList<string> args, ref int i, string name, string inline, out string value)
    {
        value = inline;
        if (value == null && i + 1 < args.Count && !(args[i + 1] ?? "").StartsWith("--")) value = args[++i];
        if (string.IsNullOrEmpty(value))
        {
            Error = name + " needs a value";
            return false;
        }
        return true;
    }
}

/// Decides, before each frame of a window run, whether the frame is drawn and whether its finished
/// image becomes the screenshot. With --frames the run stops after that many frames and the last
/// one is the screenshot; a screenshot without --frames is the first frame drawn once loading has
/// finished, and the run stops after it; otherwise the run lasts until the window closes.
public sealed class FramePlan
{
    readonly int? _limit;
    readonly bool _screenshot;
    readonly int? _screenshotFrame;
    int _started;
    bool _shot;

    public FramePlan(LaunchOptions options)
    {
        _limit = options.FrameLimit;
        _screenshot = options.ScreenshotPath != null;
        _screenshotFrame = options.ScreenshotFrame;
    }

    /// Frames started so far.
    public int Started => _started;

    /// Called before every frame with whether loading has finished; false ends the run.
    public bool BeforeFrame(bool loaded, out bool screenshot)
    {
        screenshot = false;
        if (_limit.HasValue && _started >= _limit.Value) return false;
        if (_shot && _screenshotFrame == null) return false;
        _started++;
        if (_screenshot && !_shot)
            screenshot = _screenshotFrame.HasValue ? _started == _screenshotFrame.Value : loaded;
        _shot |= screenshot;
        return true;
    }
}
