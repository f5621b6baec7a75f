using System.Text.Json;
using Engine;

namespace Strovane;

/// Deployment settings of the web service, each from an environment variable or, when that is not
/// set, from "settings.json" in the user's config folder:
///
/// | setting | variable | settings.json | default |
/// |---|---|---|---|
/// | service root | STROVANE_SERVICE_ROOT | "serviceRoot" | none |
/// | share-link root (the site serving the share links) | STROVANE_SHARE_LINK_ROOT | "shareLinkRoot" | none |
/// | account of the favourites service | STROVANE_SERVICE_ACCOUNT | "serviceAccount" | "quorvex" |
/// | its password | STROVANE_SERVICE_PASSWORD | "servicePassword" | none |
///
/// There is no built-in host: without a root nothing is sent anywhere. Plain http is used only
/// for a root on this machine (loopback); any other root must be https. The password is never
/// written to the log.
public static class ServiceSettings
{
    public const string RootVariable = "STROVANE_SERVICE_ROOT";
    public const string ShareLinkRootVariable = "STROVANE_SHARE_LINK_ROOT";
    public const string AccountVariable = "STROVANE_SERVICE_ACCOUNT";
    public const string PasswordVariable = "STROVANE_SERVICE_PASSWORD";
    public const string FileName = "settings.json";
    public const string DefaultAccount = "quorvex";

    /// Largest settings file read; a real one is a few lines.
    public const long MaxFileBytes = 64 * 1024;
    /// Longest account name or password taken.
    public const int MaxCredentialLength = 256;

    sealed record Values(string root, string shareLinkRoot, string account, string password);

    static Values _values;

    static Values values => _values ??= ReadGuarded();

    /// The root address with a trailing "/", or "" when none is set or the setting is unusable.
    /// Read on first use when `Load` has not run yet; never throws.
    public static string serviceRoot => values.root;

    /// The root of share links without a trailing "/", or "" when none is set or it is unusable.
    public static string shareLinkRoot => values.shareLinkRoot;

    /// The account sent with the one-view requests of the favourites service.
    public static string serviceAccount => values.account;

    /// The password of that account, "" when none is set (then nothing is sent).
    public static string servicePassword => values.password;

    /// The root as last read, without reading: "" before the first read. For static state that is
    /// set up before the settings step runs, so that no static initialiser ever reads a file.
    public static string loadedRoot => _values?.root ?? "";

    /// The guarded settings step: reads the environment and the settings file now. Whatever they
    /// hold (an endless stream, a FIFO, text the address parser chokes on), the result is a usable
    /// root or "" and a log line naming the source.
    public static string Load() => (_values = ReadGuarded()).root;

    /// Reads the settings again (tests, or after the settings changed).
    public static void Reload() => _values = null;

    static Values ReadGuarded()
    {
        try
        {
            return Read();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Service settings could not be read (" + e.GetType().Name + ": " + Debug.Clip(e.Message) + "); no service root");
            return new Values("", "", DefaultAccount, "");
        }
    }

    static Values Read()
    {
        var path = Path.Combine(Application.configPath, FileName);
        Dictionary<string, string> file = null;
        // The file is read only when some setting is not in the environment.
        string Setting(string variable, string key)
        {
            var fromEnvironment = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(fromEnvironment))
                return fromEnvironment;
            file ??= ReadFromFile(path);
            return file.TryGetValue(key, out var value) ? value : "";
        }
        string Source(string variable) => string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(variable)) ? path : variable;

        var root = Normalise(Setting(RootVariable, "serviceRoot"), Source(RootVariable));
        var link = Normalise(Setting(ShareLinkRootVariable, "shareLinkRoot"), Source(ShareLinkRootVariable)).TrimEnd('/');
        var account = Credential(Setting(AccountVariable, "serviceAccount"), "account", Source(AccountVariable));
        var password = Credential(Setting(PasswordVariable, "servicePassword"), "password", Source(PasswordVariable));
        return new Values(root, link, account == "" ? DefaultAccount : account, password);
    }

    /// A usable account name or password, else "" with a log line that never shows the value.
    static string Credential(string value, string what, string source)
    {
        value = (value ?? "").Trim();
        if (value.Length <= MaxCredentialLength && !value.Any(char.IsControl))
            return value;
        Debug.LogWarning("Service settings: the " + what + " from " + source + " is not usable; not used");
        return "";
    }

    static Dictionary<string, string> ReadFromFile(string path)
    {
        var found = new Dictionary<string, string>();
        if (SafeFile.KindOf(path) == SafeFile.Kind.Missing && !File.Exists(path))
            return found;
        // A FIFO or a device here would block or stream for ever; only a small regular file is read.
        if (!SafeFile.TryReadAllText(path, MaxFileBytes, out var text, out var problem))
        {
            Debug.LogWarning("Service settings: " + path + " is " + problem + "; no service root");
            return found;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return found;
            foreach (var key in new[] { "serviceRoot", "shareLinkRoot", "serviceAccount", "servicePassword" })
                if (doc.RootElement.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String)
                    found[key] = value.GetString() ?? "";
            return found;
        }
        catch (JsonException e)
        {
            Debug.LogWarning("Service settings: " + path + " could not be read (" + Debug.Clip(e.Message) + "); no service root");
            return found;
        }
    }

    /// Only an absolute http or https address counts, and plain http only for this machine
    /// (what is sent, the service password among it, must not cross a network in clear text);
    /// anything else is logged and ignored.
    internal static string Normalise(string root, string source)
    {
        root = (root ?? "").Trim();
        if (root == "")
            return "";
        bool usable;
        bool plainHttpAway = false;
        try
        {
            usable = root.Length <= 2048 && !root.Any(char.IsControl)
                && Uri.TryCreate(root, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                && !string.IsNullOrEmpty(uri.Host) && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment)
                && string.IsNullOrEmpty(uri.UserInfo);
            if (usable)
            {
                var parsed = new Uri(root);
                plainHttpAway = parsed.Scheme == Uri.UriSchemeHttp && !parsed.IsLoopback;
            }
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
        if (plainHttpAway)
        {
            Debug.LogWarning("Service settings: the root from " + source + " uses plain http to another machine; only https is used there; no service root");
            return "";
        }
        return root.EndsWith('/') ? root : root + "/";
    }
}
