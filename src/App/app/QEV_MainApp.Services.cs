using System.Collections;
using System.Globalization;
using Engine;

namespace Strovane;

// The controller's device services: the usage-statistics record sent when a search finds results,
// the saving of a captured image as a JPG (the data folder and a dated copy in the picture gallery,
// with an alert in the main screen's message window), the clipboard and the e-mail composer.
public partial class QEV_MainApp
{
    public string _statsServiceURL = "webservices/userservices/usermanagement.asmx/";
    public const int JpgQuality = 90;

    /// Sends one usage-statistics record to the service's "LogActivity" call, unless no service
    /// root is set (one log line then) or the connection was last seen down. The reply is ignored.
    public IEnumerator recordStat(string activity, string searchterm, string medianame, string modelname, string modelcode)
    {
        string root = Globals.currentDomain ?? "";
        if (root.Length == 0)
        {
            Debug.Log("Usage statistics: no service root set; \"" + activity + "\" is not sent");
            yield break;
        }
        var check = InternetCheck.instance;
        var before = check ? check.state : connectionState.idle;
        if (check) check.checkConnection();
        if (before == connectionState.disconnected) yield break;

        var form = new WebForm();
        form.AddField("UserId", _accessId ?? "");
        form.AddField("AccessPassword", _accessPassword ?? "");
        form.AddField("vkqcookie", "");
        form.AddField("app", ProductTitleForStats() + QEV_UImain.dbVersion + "_3D");
        form.AddField("activity", activity + " - XJ");
        form.AddField("searchterm", searchterm ?? "");
        form.AddField("mediapath", modelcode ?? "");
        form.AddField("urlclicked", modelname ?? "");
        form.AddField("medianame", medianame ?? "");
        var request = ServiceRequest(root + _statsServiceURL + "LogActivity", form);
        yield return request.Send();
    }

    string ProductTitleForStats()
    {
        var startup = GetComponent<StartupScene>();
        return startup ? startup.title ?? "" : "";
    }

    public IEnumerator saveImage(Texture2D image, string name, bool transparentBG)
    {
        yield return StartCoroutine(saveImage(image, name, transparentBG, false));
    }

    /// Saves the image as name + ".jpg" in the data folder (replacing an older one) and a copy named
    /// with the date and time in the picture gallery, then says how it went. `openImage` is not used.
    public IEnumerator saveImage(Texture2D image, string name, bool transparentBG, bool openImage)
    {
        saveImageNow(image, name, transparentBG);
        yield break;
    }

    /// The saving itself; true when both the JPG and its gallery copy were written.
    public bool saveImageNow(Texture2D image, string name, bool transparentBG)
    {
        string path = Path.Combine(Application.persistentDataPath, SafeName(name) + ".jpg");
        bool ok = false;
        try
        {
            if (image != null && transparentBG) addBackgroundColour(image, Color.white);
            byte[] jpg = image != null ? image.EncodeToJPG(JpgQuality) : null;
            if (jpg == null || jpg.Length == 0) Debug.LogWarning("The image could not be encoded: " + path + " is not written");
            else
            {
                File.WriteAllBytes(path, jpg);
                ok = DevicePlugins.SaveImageToGallery(path, galleryName(name, DateTime.Now)) && File.Exists(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The image could not be saved to " + path + ": " + e.Message);
            ok = false;
        }
        var ui = GetComponent<QEV_UImain>();
        if (ok) Alert(ui, Globals.Nm_userInformation, Globals.lb_ImageSavedToAlbum);
        else Alert(ui, Globals.lb_ImageSaveFailed, Globals.lb_ImageSaveNotSupported + path);
        return ok;
    }

    /// The gallery copy's name: the image name with the date and time, so no copy replaces another;
    /// a second save within the same second adds a counter.
    public static string galleryName(string name, DateTime when)
    {
        string stem = SafeName(name) + " " + when.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        string folder = DevicePlugins.galleryFolder;
        string candidate = stem;
        for (int i = 2; File.Exists(Path.Combine(folder, candidate + ".jpg")); i++)
            candidate = stem + " (" + i.ToString(CultureInfo.InvariantCulture) + ")";
        return candidate + ".jpg";
    }

    /// Only the file-name part, with characters a file name may not hold replaced.
    static string SafeName(string name)
    {
        string n = (name ?? "").Replace('\\', '/');
        n = n.Substring(n.LastIndexOf('/') + 1);
        var invalid = Path.GetInvalidFileNameChars();
        n = new string(n.Select(ch => Array.IndexOf(invalid, ch) >= 0 || char.IsControl(ch) || ch == ':' ? '_' : ch).ToArray()).Trim();
        return n.Length == 0 || n == "." || n == ".." ? "image" : n;
    }

    static void Alert(QEV_UImain ui, string title, string message)
    {
        Debug.Log("Alert: " + title + ": " + message);
        if (ui) ui.showAlert(title, message);
    }

    /// The image composited over the colour: each pixel blended toward the colour by its
    /// transparency, then made opaque. The same texture is returned.
    public Texture2D addBackgroundColour(Texture2D image, Color c)
    {
        if (image == null) return null;
        var pixels = image.GetPixels();
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            pixels[i] = new Color(
                Mathf.Clamp01(c.r + (p.r - c.r) * p.a),
                Mathf.Clamp01(c.g + (p.g - c.g) * p.a),
                Mathf.Clamp01(c.b + (p.b - c.b) * p.a), 1f);
        }
        image.SetPixels(pixels);
        image.Apply(false);
        return image;
    }

    /// Puts the text on the clipboard; a failure is ignored.
    public void copyTextToPasteBoard(string text)
    {
        try { Clipboard.SetText(text ?? ""); }
        catch (Exception e) { Debug.Log("The clipboard was not set: " + e.Message); }
    }

    /// Opens the mail program with the subject and body and no recipient.
    public void openInEmail(string title, string body) => DevicePlugins.OpenEmail(title, body);

    public void alertButtonClickedEventAndroid(string s) { }
    public void alertCancelledEventAndroid() { }
    public void openFinder(string a, string b, bool c) { }
    public void openImage(string s) { }
}
