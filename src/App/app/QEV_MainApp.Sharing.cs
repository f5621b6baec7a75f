using System.Collections;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using Engine;

namespace Strovane;

// The favourites half of the app controller that talks to the favourites web service: sharing one
// view under an access code (and the share link made from it), fetching a shared view, backing up
// and restoring all favourites, and the watchdog that warns when a request takes too long. Each
// exchange is a routine: it posts a form, waits for the reply over later frames and handles it on
// the main thread.
public partial class QEV_MainApp
{
    /// Path of the favourites service under the service root.
    public const string BookmarkServicePath = "webservices/XJappBookmarks/XJappBookmarks.asmx/";
    /// Page of the share-link site that opens a shared view.
    public const string ShareLinkPage = "/GotoView.aspx";
    /// Preference key of this install's backup code.
    public const string BackupCodeKey = "BackupCode";
    public const int AccessCodeLength = 8;
    public const int BackupCodeLength = 6;

    /// Base URL of the favourites service (ends with "/"); "" when no service root is set.
    public string _bookmarkServiceURL = BookmarkServiceUrlFor(ServiceSettings.serviceRoot);
    /// Account of the service, sent with the one-view requests.
    public string _accessId = ServiceSettings.serviceAccount;
    /// Its password, sent with the one-view requests; never logged or shown. Without one nothing is sent.
    public string _accessPassword = ServiceSettings.servicePassword;
    /// Root of the share links (the site serving the link page), without a trailing "/".
    public string _shareLinkRoot = ServiceSettings.shareLinkRoot;
    /// Root of share links, set from `_shareLinkRoot` when a link is built.
    public static string shareURLRoot = "";
    /// True until the first fetched view of the run has been handled; that one also closes the
    /// gallery tray and opens its slide.
    public bool _downloadFromStartup = true;
    /// Seconds after which the watchdog says the server is busy.
    public float _timeout = 10f;
    public bool _waitingForDownload;
    public float _timeWaitingForDownload;
    /// Seconds a favourites request may run before it fails (the watchdog itself never cancels one).
    public int requestSeconds = 60;

    IFavouritesScreen _favouritesScreen;

    /// The main screen as the favourites exchange sees it: the `QEV_UImain` on this object, unless
    /// a test has set a double.
    public IFavouritesScreen favouritesScreen
    {
        get
        {
            if (_favouritesScreen == null)
            {
                var ui = GetComponent<QEV_UImain>();
                if (ui) _favouritesScreen = ui;
            }
            return _favouritesScreen;
        }
        set => _favouritesScreen = value;
    }

    public static string BookmarkServiceUrlFor(string root) => string.IsNullOrEmpty(root) ? "" : root + BookmarkServicePath;

    /// Puts the statics of this class back to their start values (a world reset).
    public static void ResetStatics()
    {
        shareURLRoot = "";
        startup = true;
    }

    // ---- share one view ----

    /// Shares the stored favourite named `Globals.bookmarkName`.
    public void uploadBookmark() => StartCoroutine(uploadBookmark(true));

    /// Shares the stored favourite named `Globals.bookmarkName` (`addToBookmarks`) or a capture of
    /// the live scene under that name, and turns the returned access code into the share text.
    public IEnumerator uploadBookmark(bool addToBookmarks)
    {
        if (string.IsNullOrEmpty(Globals.bookmarkName))
            yield break;
        if (!ServiceConfigured())
        {
            // Nothing to send to: said as a failed connection, and the share dialog is closed.
            setBookmarkAccessCode("failed");
            Screen(s => s.displayShareWarningMessage());
            yield break;
        }
        if (InternetCheck.instance.state == connectionState.disconnected)
        {
            Globals.bookmarkAccessCode = "No internet connection";
            Screen(s => s.displayShareWarningMessage());
            yield break;
        }
        Debug.Log("Bookmark uploading");
        Globals.fetchedAccessCode = false;

        var buffer = new StringBuilder();
        var store = FavouritesStore();
        if (addToBookmarks) store.write(buffer, "", Globals.bookmarkName);
        else store.writeTmp(buffer, "", Globals.bookmarkName);

        var form = new WebForm();
        form.AddField("accessId", _accessId);
        form.AddField("accessPassword", _accessPassword);
        form.AddField("login", "");
        form.AddField("app", LegacyTitle());
        form.AddField("name", Globals.bookmarkName);
        form.AddField("bookmark", Zipper.ZipString(buffer.ToString()));
        form.AddField("PUID", SystemInfo.deviceUniqueIdentifier);
        var request = ServiceRequest(_bookmarkServiceURL + "/SaveBookmark", form);

        StartCoroutine(startDownloadCounter());
        Globals.bookmarkAccessCode = Globals.Ms_FetchCode;
        yield return request.Send();
        endDownloadCounter();
        Globals.fetchedAccessCode = true;

        if (request.error != null)
        {
            Debug.Log("Bookmark upload failed: " + request.error);
            Globals.bookmarkAccessCode = "Connection lost";
            Screen(s => s.displayShareWarningMessage());
            yield break;
        }
        var reply = request.text;
        Debug.Log("Bookmark upload reply: " + Debug.Clip(reply));
        var code = ReplyElement(reply, "accessCode");
        if (code != null)
        {
            if (code.Length == AccessCodeLength)
            {
                setBookmarkAccessCode(code);
                yield break;
            }
        }
        else
            setBookmarkAccessCode("failed");
        Screen(s => s.displayShareWarningMessage());
    }

    /// Turns a returned access code (or the status "failed") into the share text and moves the
    /// share dialog on to its copy-and-mail options.
    public void setBookmarkAccessCode(string code)
    {
        Debug.Log("Bookmark code returned is " + code);
        if (code == "failed")
        {
            Screen(s => s.displayFailedToConnectMessage());
            return;
        }
        // Without a link site there is no link to give: the bare code still works when typed.
        if (Globals.useUrlwebLink && !string.IsNullOrEmpty(_shareLinkRoot))
        {
            shareURLRoot = _shareLinkRoot;
            Globals.bookmarkAccessCode = shareLink(shareURLRoot, code);
        }
        else
            Globals.bookmarkAccessCode = code;
        Screen(s => s.displayShareOptions());
    }

    /// The share link of an access code: the link page with the product key, the app key (language
    /// first when the content is not English) and the code.
    public string shareLink(string root, string code)
    {
        var appKey = ProductTitle().Replace(" ", "_");
        var content = Globals.language != null ? Globals.language.language : supportedLanguages.english;
        if (content != supportedLanguages.english)
            appKey = content + "_" + appKey;
        return root + ShareLinkPage + "?xjname=" + LegacyTitle().Replace(" ", "%20") + "&xjapp=" + appKey
            + "_3D&code=" + Uri.EscapeDataString(code ?? "");
    }

    // ---- fetch one view ----

    /// Fetches the view whose access code is in `Globals.bookmarkAccessCode` and adds it to the
    /// favourites.
    public IEnumerator downloadBookmark()
    {
        var code = (Globals.bookmarkAccessCode ?? "").Trim();
        Globals.bookmarkAccessCode = code;
        if (code.Length != AccessCodeLength)
        {
            _downloadFromStartup = false;
            Screen(s => s.displayBookmarksMessage(Globals.Lb_DownloadCodeLength));
            yield break;
        }
        if (!ServiceConfigured())
        {
            _downloadFromStartup = false;
            setBookmarkAccessCode("failed");
            yield break;
        }
        var title = LegacyTitle();
        Debug.Log("Downloading " + code);
        var form = new WebForm();
        form.AddField("accessId", _accessId);
        form.AddField("accessPassword", _accessPassword);
        form.AddField("accessCode", code);
        var request = ServiceRequest(_bookmarkServiceURL + "/GetBookmark", form);
        StartCoroutine(startDownloadCounter());
        yield return request.Send();
        endDownloadCounter();

        if (request.error != null)
        {
            Debug.Log("Bookmark download failed: " + request.error);
            yield break;
        }
        var reply = request.text;
        Debug.Log("Bookmark download reply: " + Debug.Clip(reply));
        var app = ReplyElement(reply, "app");
        var bookmark = ReplyElement(reply, "bookmark");
        // A reply without either element (or one that is not XML at all) is no answer to the
        // request, whatever product it names.
        if (app == null || bookmark == null)
        {
            _downloadFromStartup = false;
            setBookmarkAccessCode("failed");
            yield break;
        }
        string data;
        if (app == title)
        {
            Debug.Log("App title matches");
            data = bookmark;
        }
        else
            data = "invalid";
        StartCoroutine(downloadedBookmark(data));
    }

    /// Adds a fetched view to the favourites and opens it.
    public IEnumerator downloadedBookmark(string data)
    {
        if (string.IsNullOrEmpty(data) || data == "invalid")
        {
            _downloadFromStartup = false;
            Screen(s => s.displayBookmarksMessage(Globals.Ms_invalidBookmark3));
            yield break;
        }
        // Compressed text never holds "_": this is the service naming the product the view is for.
        var parts = data.Split('_');
        if (parts.Length >= 2 && parts[0] == "invalidProductname")
        {
            _downloadFromStartup = false;
            Screen(s => s.displayBookmarksMessage(Globals.Ms_invalidBookmark + parts[1] + Globals.Ms_invalidBookmark2));
            yield break;
        }
        Screen(s => s.hideQuickStart());
        var store = FavouritesStore();
        try
        {
            store.readBookmark(Zipper.UnzipString(data), GetComponent<Globals>());
        }
        catch (Exception e) when (IsDocumentError(e))
        {
            Debug.Log("The fetched view could not be read: " + Debug.Clip(e.Message));
            _downloadFromStartup = false;
            Screen(s => s.displayBookmarksMessage(Globals.Ms_invalidBookmark3));
            yield break;
        }
        Screen(s => s.initialiseFavouriteList());
        Screen(s => s.favouriteItemSelected(Globals.bookmarkName));
        if (_downloadFromStartup)
        {
            Screen(s => s.closeGalleryPanelFromShareLink());
            Screen(s => s.openSlideFromShareLink());
        }
        _downloadFromStartup = false;
        while (store.writingBookmarks)
            yield return new WaitForSeconds(0.1f);
        writeBookmarks();
    }

    /// When an access code waits from the launch URL, fetches that shared view, which opens it,
    /// and closes the left tray. Called at the end of start-up.
    public void checkForBookmarkToLoad()
    {
        if (string.IsNullOrEmpty(Globals.bookmarkAccessCode))
            return;
        Debug.Log("Open downloaded bookmark");
        StartCoroutine(downloadBookmark());
        Screen(s => s.autoCloseLeftPanel());
    }

    // ---- back up and restore all favourites ----

    /// Backs up all favourites under this install's backup code; `silent` shows no message.
    public IEnumerator uploadAllBookmarks(bool silent)
    {
        Debug.Log("Bookmarks uploading");
        var buffer = new StringBuilder();
        FavouritesStore().write(buffer, "User");
        var packed = Zipper.ZipString(buffer.ToString());
        var code = backupCode();
        if (!ServiceConfigured())
        {
            if (!silent) Screen(s => s.displayBookmarksMessage(Globals.Ms_ExportFailed));
            yield break;
        }
        var form = new WebForm();
        form.AddField("bookmarks", packed);
        form.AddField("productname", LegacyTitle() + "_" + code);
        var request = ServiceRequest(_bookmarkServiceURL, form);
        StartCoroutine(startDownloadCounter());
        yield return request.Send();
        endDownloadCounter();
        if (request.error == null)
        {
            if (!silent) Screen(s => s.displayBookmarksMessage(Globals.Ms_FavsExportedMulti + code));
        }
        else
        {
            if (!silent) Screen(s => s.displayBookmarksMessage(Globals.Ms_ExportFailed));
            Debug.Log("Bookmarks upload failed: " + request.error);
        }
    }

    /// Restores the favourites backed up under `accessCode`; `silent` shows no message.
    public IEnumerator downloadAllBookmarks(string accessCode, bool silent)
    {
        Debug.Log("Downloading all bookmarks");
        if (!ServiceConfigured())
        {
            if (!silent) setBookmarkAccessCode("failed");
            yield break;
        }
        var form = new WebForm();
        form.AddField("productName", LegacyTitle() + "_" + (accessCode ?? ""));
        var request = ServiceRequest(_bookmarkServiceURL, form);
        StartCoroutine(startDownloadCounter());
        yield return request.Send();
        endDownloadCounter();
        if (request.error != null)
        {
            Debug.Log("Bookmarks download failed: " + request.error);
            yield break;
        }
        var body = request.text;
        // A packed backup is Base64, in which "Error" can occur by chance: only a body that is not
        // a backup is read as the service's error text.
        if (!Unpacks(body) && body.Contains("Error", StringComparison.Ordinal))
        {
            if (!silent) setBookmarkAccessCode("failed");
        }
        else
            StartCoroutine(downloadedAllBookmarks(body, silent));
    }

    /// Starts a silent restore with this install's backup code.
    public void downloadAllBookmarksSilently() => StartCoroutine(downloadAllBookmarks(backupCode(), true));

    /// Starts a restore with an empty code, not silent.
    public void downloadAllBookmarks() => StartCoroutine(downloadAllBookmarks("", false));

    /// Merges restored favourites into the favourites store: a record of a name already present
    /// replaces it; no other favourite is removed.
    public IEnumerator downloadedAllBookmarks(string data, bool silent)
    {
        if (string.IsNullOrEmpty(data) || data == "invalidProductname" || data == "invalid")
        {
            if (!silent) Screen(s => s.displayBookmarksMessage(Globals.Ms_invalidBookmark4));
            yield break;
        }
        string document;
        try
        {
            document = Zipper.UnzipString(data);
        }
        catch (CompressedTextException e)
        {
            Debug.Log("The restored favourites could not be unpacked: " + Debug.Clip(e.Message));
            if (!silent) Screen(s => s.displayBookmarksMessage(Globals.Ms_invalidBookmark4));
            yield break;
        }
        var store = FavouritesStore();
        try
        {
            store.read(document, GetComponent<Globals>());
        }
        catch (Exception e) when (IsDocumentError(e))
        {
            // The records read before the fault stay; the list and the stored favourites follow them.
            Debug.Log("The restored favourites could not be read whole: " + Debug.Clip(e.Message));
            if (!silent) Screen(s => s.displayBookmarksMessage(Globals.Ms_invalidBookmark4));
        }
        Screen(s => s.initialiseFavouriteList());
        while (store.writingBookmarks)
            yield return new WaitForSeconds(0.1f);
        writeBookmarks();
    }

    /// Entry for a hosting web page answering a restore; the desktop has no page, so nothing calls it.
    public void PersistentCookie(string data)
    {
        if (!string.IsNullOrEmpty(data))
            StartCoroutine(downloadedAllBookmarks(data, true));
    }

    /// This install's backup code: 6 characters drawn once from the system's secure generator
    /// and kept in the preference store. It is the only key to the install's backup on the
    /// service, so it must be neither shared with another install nor guessable.
    public string backupCode()
    {
        string code = "";
        try
        {
            code = Prefs.GetString(BackupCodeKey, "");
        }
        catch (Exception e)
        {
            Debug.LogWarning("Could not read the backup code: " + e.Message);
        }
        if (IsBackupCode(code))
            return code;
        code = new string(RandomNumberGenerator.GetItems<char>(Utility.PasswordAlphabet, BackupCodeLength));
        try
        {
            Prefs.SetString(BackupCodeKey, code);
            Prefs.Save();
        }
        catch (Exception e)
        {
            // still usable for this run; the next run makes another one
            Debug.LogWarning("Could not keep the backup code: " + e.Message);
        }
        return code;
    }

    static bool IsBackupCode(string code) =>
        code != null && code.Length == BackupCodeLength && code.All(c => Utility.PasswordAlphabet.Contains(c));

    // ---- request watchdog ----

    /// Counts the seconds a request waits and shows the server-busy message once the count passes
    /// `_timeout`. The request itself goes on.
    public IEnumerator startDownloadCounter()
    {
        _waitingForDownload = true;
        while (_waitingForDownload)
        {
            _timeWaitingForDownload += 1f;
            yield return new WaitForSeconds(1f);
            if (_timeWaitingForDownload > _timeout)
            {
                _waitingForDownload = false;
                _timeWaitingForDownload = 0f;
                Debug.Log("Download timed out, server busy");
                Screen(s => s.displayDownloadTimedOut(Globals.Ms_ServerIsBusy));
            }
        }
    }

    /// Called first by every reply: stops the count and hides the warning window.
    public void endDownloadCounter()
    {
        _waitingForDownload = false;
        _timeWaitingForDownload = 0f;
        Screen(s => s.hideWarningMessage());
    }

    // ---- helpers ----

    bool ServiceConfigured()
    {
        if (!string.IsNullOrEmpty(_bookmarkServiceURL) && !string.IsNullOrEmpty(_accessPassword))
            return true;
        Debug.Log(string.IsNullOrEmpty(_bookmarkServiceURL)
            ? "Favourites service: no service root set; nothing is sent"
            : "Favourites service: no service password set; nothing is sent");
        return false;
    }

    WebRequest ServiceRequest(string url, WebForm form)
    {
        var request = WebRequest.Post(url, form);
        request.maxBytes = WebRequest.DocumentBytes;
        request.timeout = requestSeconds;
        return request;
    }

    bookmarks FavouritesStore() => Globals.favouriteBookmarks ??= new bookmarks(GetComponent<Globals>());

    string LegacyTitle()
    {
        var startup = GetComponent<StartupScene>();
        return startup ? startup.legacyTitle ?? "" : "";
    }

    string ProductTitle()
    {
        var startup = GetComponent<StartupScene>();
        return startup ? startup.title ?? "" : "";
    }

    void Screen(Action<IFavouritesScreen> call)
    {
        var screen = favouritesScreen;
        if (screen != null) call(screen);
    }

    /// The text of `result`/`name` in a service reply; null when the element is missing or the
    /// reply is not XML.
    internal static string ReplyElement(string reply, string name)
    {
        if (string.IsNullOrEmpty(reply))
            return null;
        var document = new XDocumentQZ();
        try
        {
            document.ParseQZ(reply);
        }
        catch (XmlException)
        {
            return null;
        }
        var element = document.ElementQZ("result/" + name);
        return element?.ValueQZ();
    }

    static bool Unpacks(string body)
    {
        if (string.IsNullOrEmpty(body))
            return false;
        try
        {
            Zipper.UnzipString(body);
            return true;
        }
        catch (CompressedTextException)
        {
            return false;
        }
    }

    static bool IsDocumentError(Exception e) => e is FormatException or XmlException or OverflowException;
}
