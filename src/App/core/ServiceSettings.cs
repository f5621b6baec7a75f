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

    static string _serviceRoot;

    /// The root address with a trailing "/", or "" when none is set or the setting is unusable.
    public static string serviceRoot => _serviceRoot ??= ReadServiceRoot();

    /// Reads the setting again (tests, or after the settings changed).
    public static void Reload() => _serviceRoot = null;

    static string ReadServiceRoot()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(RootVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Normalise(fromEnvironment, RootVariable);
        return Normalise(ReadFromFile(Path.Combine(Application.configPath, FileName)), FileName);
    }

    static string ReadFromFile(string path)
    {
        if (!File.Exists(path))
            return "";
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("serviceRoot", out var root) && root.ValueKind == JsonValueKind.String)
                return root.GetString() ?? "";
            return "";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Service settings: " + path + " could not be read (" + e.Message + "); no service root");
            return "";
        }
    }

    /// Only an absolute http or https address counts; anything else is logged and ignored.
    internal static string Normalise(string root, string source)
    {
        root = (root ?? "").Trim();
        if (root == "")
            return "";
        if (!Uri.TryCreate(root, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            Debug.LogWarning("Service settings: the service root from " + source + " is not an http(s) address; no service root");
            return "";
        }
        return root.EndsWith('/') ? root : root + "/";
    }
}
