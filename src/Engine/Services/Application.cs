using System.Diagnostics;
using System.Reflection;

namespace Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer, WebGLPlayer }

public enum ThreadPriority { Low = 0, BelowNormal = 1, Normal = 2, High = 4 }

/// Facts about the running program and its folders, plus opening links and quitting.
public static class Application
{
    public const string FolderName = "strovane";

    static string _dataPath;
    static string _persistentDataPath;

    /// The packaged, read-only data folder: "data" next to the executable unless set.
    public static string dataPath
    {
        get => _dataPath ??= Path.Combine(AppContext.BaseDirectory, "data");
        set => _dataPath = value;
    }

    public static string streamingAssetsPath => dataPath;

    /// Per-user writable folder ($XDG_DATA_HOME/strovane or ~/.local/share/strovane), created on first use.
    public static string persistentDataPath
    {
        get
        {
            if (_persistentDataPath == null)
            {
                _persistentDataPath = Path.Combine(XdgFolder("XDG_DATA_HOME", Path.Combine(".local", "share")), FolderName);
                TryCreate(_persistentDataPath);
            }
            return _persistentDataPath;
        }
        set
        {
            _persistentDataPath = value;
            if (value != null) TryCreate(value);
        }
    }

    /// The per-user configuration folder ($XDG_CONFIG_HOME/strovane or ~/.config/strovane).
    public static string configPath => Path.Combine(XdgFolder("XDG_CONFIG_HOME", ".config"), FolderName);

    internal static string XdgFolder(string variable, string homeRelative)
    {
        // The XDG rules ignore relative values; so do we.
        string v = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(v) && Path.IsPathRooted(v)) return v;
        return Path.Combine(HomeFolder, homeRelative);
    }

    internal static string HomeFolder
    {
        get
        {
            string home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
            return home;
        }
    }

    static void TryCreate(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) { ServiceLog.Warning("Could not create folder " + folder + ": " + e.Message); }
    }

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static bool isMobilePlatform => false;
    public static bool isPlaying => true;
    public static bool isEditor => false;

    public static string productName { get; set; } = "3D Strovane Human Anatomy";

    static string _version;
    /// The entry assembly's informational version (without any build-metadata suffix), else its version.
    public static string version
    {
        get
        {
            if (_version != null) return _version;
            var asm = Assembly.GetEntryAssembly();
            string v = asm?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            if (!string.IsNullOrEmpty(v))
            {
                int plus = v.IndexOf('+');
                if (plus >= 0) v = v.Substring(0, plus);
            }
            else v = asm?.GetName().Version?.ToString() ?? "1.0";
            return _version = v;
        }
        set => _version = value;
    }

    /// -1 = as fast as the platform presents.
    public static int targetFrameRate { get; set; } = -1;
    public static bool runInBackground { get; set; } = true;
    public static ThreadPriority backgroundLoadingPriority { get; set; } = ThreadPriority.Normal;

    /// Set by Quit(); the frame loop stops after the current frame.
    public static bool quitRequested { get; private set; }

    public static void Quit() => quitRequested = true;

    /// Replaces the system browser (tests capture links here). Receives only URLs that passed validation.
    public static Action<string> urlOpener { get; set; }

    static readonly string[] AllowedSchemes = { "http", "https", "mailto" };

    /// Opens an http, https or mailto link with the desktop's handler. Anything else is refused with a log line.
    /// The link is passed as one argument to xdg-open; no shell ever sees it.
    public static void OpenURL(string url)
    {
        if (!IsOpenableUrl(url, out string reason))
        {
            ServiceLog.Warning("OpenURL refused \"" + Debug.RedactUrl(url) + "\": " + reason);
            return;
        }
        var hook = urlOpener;
        if (hook != null)
        {
            hook(url);
            return;
        }
        try
        {
            var psi = new ProcessStartInfo
            {
                FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open",
                UseShellExecute = false,
                RedirectStandardOutput = false,
                RedirectStandardError = false,
            };
            psi.ArgumentList.Add(url);
            using var p = Process.Start(psi);
        }
        catch (Exception e)
        {
            ServiceLog.Error("OpenURL could not start the browser for " + Debug.RedactUrl(url) + ": " + e.Message);
        }
    }

    internal static bool IsOpenableUrl(string url, out string reason)
    {
        reason = null;
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty"; return false; }
        if (url.Length > 32768) { reason = "too long"; return false; }
        foreach (char c in url)
        {
            if (char.IsControl(c)) { reason = "control character"; return false; }
        }
        // A leading dash would read as an option to the opener.
        if (url[0] == '-') { reason = "starts with '-'"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri uri)) { reason = "not an absolute URL"; return false; }
        if (Array.IndexOf(AllowedSchemes, uri.Scheme.ToLowerInvariant()) < 0) { reason = "scheme \"" + uri.Scheme + "\" not allowed"; return false; }
        if (uri.Scheme != "mailto" && string.IsNullOrEmpty(uri.Host)) { reason = "no host"; return false; }
        return true;
    }

    /// Back to the start-up state (used when the world is reset).
    internal static void Reset()
    {
        quitRequested = false;
        targetFrameRate = -1;
        runInBackground = true;
        backgroundLoadingPriority = ThreadPriority.Normal;
    }
}
