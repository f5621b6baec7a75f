namespace Engine;

/// Desktop stand-ins for the phone's native services: gallery, e-mail composer, alert dialog and launch link.
public static class DevicePlugins
{
    static string _galleryFolder;
    static string _launchUrl = "";

    /// Where saved images go: Strovane in the user's pictures folder ($XDG_PICTURES_DIR or ~/Pictures) unless set.
    public static string galleryFolder
    {
        get => _galleryFolder ?? Path.Combine(Application.XdgFolder("XDG_PICTURES_DIR", "Pictures"), "Strovane");
        set => _galleryFolder = value;
    }

    /// Called with (title, message) for every alert; the app shows its own window for it.
    public static event Action<string, string> alertShown;

    /// Copies the image file into the gallery folder as `name` (the source's extension is added when the
    /// name has none). False, with a log line, when the source is missing or the copy fails.
    public static bool SaveImageToGallery(string path, string name)
    {
        try
        {
            if (string.IsNullOrEmpty(path) || !File.Exists(path))
            {
                ServiceLog.Warning("SaveImageToGallery: no image at \"" + path + "\".");
                return false;
            }
            string file = SafeFileName(string.IsNullOrWhiteSpace(name) ? Path.GetFileName(path) : name);
            if (!Path.HasExtension(file)) file += Path.GetExtension(path);
            string folder = galleryFolder;
            Directory.CreateDirectory(folder);
            string target = Path.Combine(folder, file);
            File.Copy(path, target, overwrite: true);
            ServiceLog.Info("Saved image to " + target);
            return true;
        }
        catch (Exception e)
        {
            ServiceLog.Error("SaveImageToGallery failed: " + e.Message);
            return false;
        }
    }

    /// Keeps only the file-name part and replaces characters no file name may hold, so a name cannot leave the folder.
    internal static string SafeFileName(string name)
    {
        string n = name.Replace('\\', '/');
        int slash = n.LastIndexOf('/');
        if (slash >= 0) n = n.Substring(slash + 1);
        var chars = n.ToCharArray();
        var invalid = Path.GetInvalidFileNameChars();
        for (int i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0 || char.IsControl(chars[i]) || chars[i] == ':') chars[i] = '_';
        n = new string(chars).Trim();
        if (n.Length == 0 || n == "." || n == "..") n = "image";
        return n;
    }

    /// Opens the desktop's mail program with a prefilled subject and body.
    public static void OpenEmail(string subject, string body) => OpenEmail("", subject, body);

    public static void OpenEmail(string to, string subject, string body)
    {
        Application.OpenURL(MailtoUrl(to, subject, body));
    }

    internal static string MailtoUrl(string to, string subject, string body)
        => "mailto:" + Uri.EscapeDataString(to ?? "").Replace("%40", "@")
           + "?subject=" + Uri.EscapeDataString(subject ?? "")
           + "&body=" + Uri.EscapeDataString((body ?? "").Replace("\r\n", "\n").Replace("\n", "\r\n"));

    /// Logs the alert and tells the app, which draws it in its own window.
    public static void ShowAlert(string title, string message, string ok = "OK", string cancel = null)
    {
        ServiceLog.Info("Alert: " + title + ": " + message);
        try { alertShown?.Invoke(title ?? "", message ?? ""); }
        catch (Exception e) { ServiceLog.Error("Alert handler failed: " + e.Message); }
    }

    /// The link the program was started with (from the command line), or "".
    public static void SetLaunchUrl(string url) => _launchUrl = url ?? "";
    public static string GetLaunchedURL() => _launchUrl;

    /// Picks the launch link out of the command line: the first argument that is an http, https or custom-scheme URL.
    public static void SetLaunchUrlFromArgs(string[] args)
    {
        if (args == null) return;
        foreach (string a in args)
        {
            if (string.IsNullOrEmpty(a) || a.StartsWith("-", StringComparison.Ordinal)) continue;
            if (Uri.TryCreate(a, UriKind.Absolute, out var u) && !u.IsFile)
            {
                _launchUrl = a;
                return;
            }
        }
    }

    internal static void Reset() => _launchUrl = "";
}

/// Runtime permissions; a desktop grants them all.
public static class Permissions
{
    public const string ExternalStorageWrite = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string ExternalStorageRead = "android.permission.READ_EXTERNAL_STORAGE";
    public const string Camera = "android.permission.CAMERA";

    public static bool Has(string permission) => true;
    public static bool HasUserAuthorizedPermission(string permission) => true;

    /// Nothing to ask on a desktop; `granted` (if given) is told at once.
    public static void Request(string permission, Action<string> granted = null) => granted?.Invoke(permission);
    public static void RequestUserPermission(string permission) { }
}
