using System.Text.Json;
using Engine;

namespace Strovane;

/// Deployment settings of the web service. The service root comes from the environment variable
/// STROVANE_SERVICE_ROOT or, when that is not set, from "serviceRoot" in "settings.json" in the
/// user's config folder. There is no built-in host: without a root nothing is sent anywhere.
public static class ServiceSettings
{
    public const string RootVariable = "STROVANE_SERVICE_ROOT";
    public const string FileName = "settings.json";

    /// Largest settings file read; a real one is a few lines.
    public const long MaxFileBytes = 64 * 1024;

    static string _serviceRoot;

    /// The root address with a trailing "/", or "" when none is set or the setting is unusable.
    /// Read on first use when `Load` has not run yet; never throws.
    public static string serviceRoot => _serviceRoot ??= ReadGuarded();

    /// The root as last read, without reading: "" before the first read. For static state that is
    /// set up before the settings step runs, so that no static initialiser ever reads a file.
    public static string loadedRoot => _serviceRoot ?? "";

    /// The guarded settings step: reads the environment and the settings file now. Whatever they
    /// hold (an endless stream, a FIFO, text the address parser chokes on), the result is a usable
    /// root or "" and a log line naming the source.
    public static string Load() => _serviceRoot = ReadGuarded();

    /// Reads the setting again (tests, or after the settings changed).
    public static void Reload() => _serviceRoot = null;

    static string ReadGuarded()
    {
        try
        {
            return ReadServiceRoot();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Service settings could not be read (" + e.GetType().Name + ": " + Debug.Clip(e.Message) + "); no service root");
            return "";
        }
    }

    static string ReadServiceRoot()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(RootVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Normalise(fromEnvironment, RootVariable);
        var path = Path.Combine(Application.configPath, FileName);
        return Normalise(ReadFromFile(path), path);
    }

    static string ReadFromFile(string path)
    {
        if (SafeFile.KindOf(path) == SafeFile.Kind.Missing && !File.Exists(path))
            return "";
        // A FIFO or a device here would block or stream for ever; only a small regular file is read.
        if (!SafeFile.TryReadAllText(path, MaxFileBytes, out var text, out var problem))
        {
            Debug.LogWarning("Service settings: " + path + " is " + problem + "; no service root");
            return "";
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("serviceRoot", out var root) && root.ValueKind == JsonValueKind.String)
                return root.GetString() ?? "";
            return "";
        }
        catch (JsonException e)
        {
            Debug.LogWarning("Service settings: " + path + " could not be read (" + Debug.Clip(e.Message) + "); no service root");
            return "";
        }
    }

    /// Only an absolute http or https address counts; anything else is logged and ignored.
    internal static string Normalise(string root, string source)
    {
        root = (root ?? "").Trim();
        if (root == "")
            return "";
        bool usable;
        try
        {
            usable = root.Length <= 2048 && !root.Any(char.IsControl)
                && Uri.TryCreate(root, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                && !string.IsNullOrEmpty(uri.Host) && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment)
                && string.IsNullOrEmpty(uri.UserInfo);
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            // The address parser throws on some odd Unicode instead of answering false.
            usable = false;
        }
        if (!usable)
        {
            Debug.LogWarning("Service settings: the service root from " + source + " is not an http(s) address; no service root");
            return "";
        }
        return root.EndsWith('/') ? root : root + "/";
    }
}
