using Engine;

namespace Strovane;

// The share dialog (left-toolbar button 6): a name for the current view, optionally stored as a
// favourite scene, uploaded to the bookmark service, then the returned link or bare access code
// offered for copying or mailing. The same dialog takes a typed access code to fetch a shared view;
// a second dialog takes a backup code to restore all favourites.
public partial class QEV_UImain
{
    /// Left-toolbar button 6: the share dialog with its name entry.
    public void callShareFunction(QEVuiToolbuttonEvent e)
    {
        defocusSearchImmediately();
        Analytics.CustomEvent("Share", new Dictionary<string, object> { ["share"] = 1 });
        Debug.Log("Share clicked");
        var probe = InternetCheck.instance;
        if (probe) probe.checkConnection();
        _UIenabled = false;
        _shareURLInputDialog.setContent(saveURLinput);
        _shareURLInputDialog.setOkCancel(callShareURLoK, callShareURLcancel);
        _shareURLInputDialog.setOK(Globals.Nm_Confirm);
        _shareURLInputDialog.display = e.button.getToggleState();
        if (!_shareURLInputDialog.display) callShareURLcancel();
    }

    /// The entry fields' style: the skin's "TextField", else its plain text field.
    static GUIStyle EntryStyle() => GUI.skin.FindStyle("TextField") ?? GUI.skin.textField;

    /// A text field that keeps none of the characters XML reserves and no trailing line breaks.
    static string NameField(Rect r, string text)
    {
        GUI.changed = false;
        var typed = GUI.TextField(r, text ?? "", 100, EntryStyle());
        var result = GUI.changed ? Utility.asciiOnly(typed).TrimEnd('\r', '\n') : text;
        GUI.changed = false;
        return result;
    }

    /// Name entry: the name and the add-to-favourites switch.
    public void saveURLinput(Rect r)
    {
        float s = _UIscale;
        float w = r.width, h = r.height;
        _favouriteName = NameField(new Rect(19 * s, h / 2 - 18 * s, w - 17 * s, 36 * s), _favouriteName);
        var label = new Rect(19 * s, h / 2 + 23 * s, w - 17 * s, 25 * s);
        GUI.Label(new Rect(label.x + 60 * s, label.y, label.width - 60 * s, label.height), Globals.Nm_AddToFavs, GUI.skin.GetStyle("MpTextSettingsDarkGrey"));
        _addToBookmarks = SliderToggle(new Rect(label.x, label.y, 54 * s, label.height), _addToBookmarks);
        Globals.bookmarkAccessCode = Globals.Ms_PleaseWaitWeblink;
    }

    /// Confirm of the name entry: store (asking first when the name is taken) and upload, or upload
    /// a capture only.
    public void callShareURLoK()
    {
        _shareButton.setToggleState(false);
        var name = (_favouriteName ?? "").Trim().Replace('\n', ' ').Replace('\r', ' ');
        Globals.bookmarkName = name;
        _shareURLInputDialog.display = true;
        Globals.bookmarkMode = bookmarkModes.scene;
        if (_addToBookmarks)
        {
            var store = Globals.favouriteBookmarks;
            if (store != null && store.viewExists(name))
            {
                _shareURLInputDialog.setContent(overWriteExistingFavourite);
                _shareURLInputDialog.setOkCancel(addAndUploadFavourite, callShareURLcancel);
                _shareURLInputDialog.setOK(Globals.Nm_Confirm);
                _shareButton.setToggleState(true);
            }
            else
                addAndUploadFavourite();
        }
        else
            uploadTmpFavourite();
        Analytics.CustomEvent("Slides", new Dictionary<string, object> { ["shared"] = 1 });
    }

    public void overWriteExistingFavourite(Rect r)
    {
        float s = _UIscale;
        GUI.Label(new Rect(19, r.height / 2 - 10 * s, r.width, 30 * s), Globals.Ms_bookmarkExists, GUI.skin.GetStyle("MpTextBlankDarkGrey"));
    }

    /// Stores the live scene as the favourite `Globals.bookmarkName`, uploads it and stores the favourites.
    public void addAndUploadFavourite()
    {
        var store = Globals.favouriteBookmarks ??= new bookmarks(_globals);
        store.buildScene();
        store.addScene(Globals.bookmarkName);
        initialiseFavouriteList();
        // The waiting view first: an upload that fails at once (no service, no connection) closes
        // the dialog again behind its warning.
        ShowWaitingView();
        if (_mainApp) _mainApp.uploadBookmark();
        WriteFavourites();
    }

    /// Uploads a capture of the live scene; nothing is stored.
    public void uploadTmpFavourite()
    {
        ShowWaitingView();
        if (_mainApp) _mainApp.StartCoroutine(_mainApp.uploadBookmark(false));
    }

    void ShowWaitingView()
    {
        _shareURLInputDialog.setContent(displayURLoutput);
        _shareURLInputDialog.setOkCancel(callShareURLcancel, callShareURLcancel);
        _shareURLInputDialog.setOK(Globals.Nm_Done);
        _shareURLInputDialog.display = true;
    }

    /// The waiting view: the share text as a label, then, once the reply is in, in a field that can
    /// be selected and copied but not changed.
    public void displayURLoutput(Rect r)
    {
        float s = _UIscale;
        float w = r.width, h = r.height;
        var style = GUI.skin.GetStyle("MpTextResponseField");
        if (!Globals.fetchedAccessCode)
        {
            GUI.Label(new Rect(19 * s, h / 2 - 18 * s, w - 17 * s, 36 * s), Globals.bookmarkAccessCode, style);
            return;
        }
        defocusSearchImmediately();
        int size = style.fontSize;
        style.fontSize = 13;
        GUI.SetNextControlName("urlCode");
        GUI.TextField(new Rect(19 * s, h / 2 - 24 * s, w - 17 * s, 48 * s), Globals.bookmarkAccessCode ?? "", style);
        style.fontSize = size;
    }

    /// The code or link has come back: offer copying and mailing it.
    public void displayShareOptions() => _shareURLInputDialog.setContent(displaySaveURLoptions);

    public void displaySaveURLoptions(Rect r)
    {
        float s = _UIscale;
        if (IconButton(r, icons.pasteBoardIcon, 0.33f, "COPY", s))
        {
            Clipboard.SetText(Globals.bookmarkAccessCode ?? "");
            displayCopiedToPasteBoardMessage();
        }
        if (IconButton(r, icons.emailIcon, 0.75f, "MAIL", s))
            Application.OpenURL(MailLink(_favouriteName, Globals.bookmarkAccessCode));
    }

    bool IconButton(Rect r, Texture2D icon, float xFraction, string caption, float s)
    {
        float iw = icon ? icon.width * 0.5f * s : 60 * s, ih = icon ? icon.height * 0.5f * s : 30 * s;
        var b = new Rect(r.width * xFraction - iw / 2, r.height / 2 + 10 * s - ih / 2, iw, ih);
        return icon ? GUI.Button(b, icon, GUIStyle.none) : GUI.Button(b, caption);
    }

    /// The mail body: the link as a hyperlink named by the favourite, then as plain text.
    public static string MailBody(string name, string link) =>
        "Your image hyperlink is <a href=\"" + link + "\" target=\"blank\">" + name + "</a><br>\rPlain text: " + link;

    /// A mailto link with the favourite's name as the subject and the body above.
    public static string MailLink(string name, string link) =>
        "mailto:?subject=" + Uri.EscapeDataString(name ?? "") + "&body=" + Uri.EscapeDataString(MailBody(name, link));

    /// Code entry of the import button.
    public void inputShareCode(Rect r)
    {
        float s = _UIscale;
        float w = r.width, h = r.height;
        Globals.bookmarkAccessCode = GUI.TextField(new Rect(19 * s, h / 2 - 18 * s, w - 17 * s, 36 * s), Globals.bookmarkAccessCode ?? "");
        GUI.Label(new Rect(19 * s, h / 2 + 28 * s, w, 25 * s), Globals.Ms_EnterCode, GUI.skin.GetStyle("MpTextBlankDarkGrey"));
    }

    public void downloadFavourite()
    {
        callShareURLcancel();
        if (_mainApp) _mainApp.StartCoroutine(_mainApp.downloadBookmark());
    }

    public void closeShareURL()
    {
        callShareURLcancel();
        _shareURLInputDialog.display = false;
    }

    // ---- the access-code dialog (restore all favourites) ----

    public void accessCodeInput(Rect r)
    {
        GUI.changed = false;
        var typed = GUI.TextField(new Rect(19, r.height / 2 - 18, r.width - 17, 36), _accessCode ?? "", 100, EntryStyle());
        if (GUI.changed) _accessCode = Utility.validFilename(typed).TrimEnd('\r', '\n');
        GUI.changed = false;
    }

    public void callAccessCodeOK()
    {
        _UIenabled = true;
        if (!string.IsNullOrEmpty(_accessCode) && _mainApp)
            _mainApp.StartCoroutine(_mainApp.downloadAllBookmarks(_accessCode, false));
    }

    public void callAccessCodeCancel() => _UIenabled = true;

    // ---- after a view from the launch URL ----

    public void closeGalleryPanelFromShareLink()
    {
        if (_toolPanelOpen || _leftToolTrayPanel.isClosed()) return;
        _leftToolTrayPanel.openCloseImmediate(false);
        if (_currentToolsButton != null) _currentToolsButton.setToggleState(false);
    }

    public void openSlideFromShareLink()
    {
        enableCamera();
        _galleryButton.setToggleState(false);
        var store = Globals.favouriteBookmarks;
        if (store != null && store.hasSlide(_favouriteName))
        {
            Globals.slideViewerMode = slideViewerDisplayModes.halfWidth;
            showSlideViewer();
        }
    }
}
