using System.Collections;
using Engine;

namespace Strovane;

// The quick-start guide: a full-screen picture per language and orientation with a show-at-startup
// switch. It covers the loading screen while the preference is on and, after loading, the main
// screen until it is tapped, started or closed; the info button opens it again with a close button.
public partial class QEV_UImain
{
    /// The preference key of the show-at-startup switch.
    public string quickStartKey => "showQS_" + _user;

    /// The guide picture of the current UI language for a screen of this orientation.
    public string quickStartPath(bool portrait)
    {
        var app = GetComponent<QEV_MainApp>();
        var dir = app ? app.getDataDirectory() : Application.dataPath.TrimEnd('/', '\\');
        var ui = (Globals.language ?? Globals.BuiltInEnglish()).ui.ToString();
        return dir + "/StartScreen/" + Utility.SentenceCase(ui) + "/tablet/QuickstartScreen" + (portrait ? "Portrait" : "") + ".png";
    }

    /// Loads the guide picture of the current language; a picture that cannot be read leaves the
    /// guide undrawn (the main screen shows instead) and logs the error.
    public IEnumerator loadQuickStart()
    {
        yield return null;
        Debug.Log("Loading start screen");
        var path = quickStartPath(clampScreen.isPortrait());
        Debug.Log("Downloading image: " + path);
        var read = FileRead.Bytes(path);
        yield return read;
        string error = null;
        if (!read.ok)
            error = read.notFound ? "not found" : read.error?.Message ?? "unreadable";
        else
        {
            var texture = new Texture2D(2, 2);
            if (texture.LoadImage(read.result)) _quickStartImage = texture;
            else error = "not an image";
        }
        if (error != null) Debug.LogWarning("Can't open image: " + path + ": " + error);
    }

    /// The stored show-at-startup choice (on when never stored) decides whether the guide shows.
    public void readQuickStartPreference()
    {
        Globals.showQuickStart = Prefs.GetInt(quickStartKey, 1) != 0;
        _showQuickStart = Globals.showQuickStart;
    }

    /// The part of the content scenes now open, 0 to 1 (more open scenes than listed ones, or an
    /// empty list, never push the bar outside its frame).
    public static float loadingRatio(int loaded, int total) => total <= 0 ? 0f : Mathf.Clamp01((float)loaded / total);

    /// The loading screen: the guide over the background while it is to show (only once its
    /// picture is in), else the loading picture and title; then the loading message and bar.
    public void loadingScenes(bool loading)
    {
        var screen = new Rect(0, 0, clampScreen.width(), clampScreen.height());
        if (!(Globals.showQuickStart || _showQuickStart))
        {
            if (_loadingScreen) _loadingScreen.draw(screen);
            return;
        }
        var skin = GUI.skin;
        // with its picture in, the guide draws the same ground itself
        if (!_quickStartImage) GUI.Box(screen, "", skin.GetStyle("LpImageBackground"));
        drawQuickStart();
        if (!loading) return;
        float s = _UIscale;
        int mT = clampScreen.topMargin();
        var (loaded, total) = _loadingScreen ? _loadingScreen.Progress() : (0, 0);
        float width = Mathf.Min(400f * s, screen.width - 40f);
        float x = (screen.width - width) * 0.5f;
        GUI.Label(GUIint.Rect(x, 22 * s + mT, width, 14 * s), Globals.loadMessage, skin.GetStyle("LpLoadingTextSmall"));
        var bar = GUIint.Rect(x, 36 * s + mT, width, 6 * s);
        GUI.Box(bar, "", skin.GetStyle("LpLoadbar"));
        float ratio = loadingRatio(loaded, total);
        if (ratio > 0f) GUI.Box(new Rect(bar.x, bar.y, bar.width * ratio, bar.height), "", skin.GetStyle("LpLoadBarRed"));
    }

    /// The info button: the guide again, with its close button.
    public void openInfo()
    {
        Analytics.CustomEvent("Quickstart", new Dictionary<string, object> { ["open"] = 1 });
        if (!_quickStartImage) StartCoroutine(loadQuickStart());
        _showQuickStart = true;
        _showCloseQuickStart = true;
    }

    /// Hides the guide (a view or search arrived from outside).
    public void hideQuickStart() => _showQuickStart = false;

    void closeQuickStart()
    {
        _showQuickStart = false;
        Globals.disableClicking = true;
    }

    /// Where the picture goes: centred, below the top bar, scaled down to fit the screen.
    public Rect quickStartRect()
    {
        float s = _UIscale;
        int W = clampScreen.width(), mT = clampScreen.topMargin();
        float w = _quickStartImage.width, h = _quickStartImage.height, q = clampScreen.getInversePPIscale();
        int top = mT + (int)(60 * s);
        float r = clampScreen.isPortrait() ? Screen.width / (q * w + 100f) : Screen.height / (q * h + top + 100f);
        r = Mathf.Clamp01(r);
        return GUIint.Rect((W - r * w) * 0.5f, top, r * w, r * h);
    }

    Texture2D _opaqueCheckedImage;
    int _opaqueCheckedVersion;
    bool _opaqueChecked;

    /// Whether every pixel of the guide picture is opaque; looked at again once the picture or its pixels change.
    bool quickStartOpaque()
    {
        var image = _quickStartImage;
        if (!ReferenceEquals(image, _opaqueCheckedImage) || image.version != _opaqueCheckedVersion)
        {
            _opaqueCheckedImage = image;
            _opaqueCheckedVersion = image.version;
            _opaqueChecked = image.RawPixels.Length > 0;
            foreach (var c in image.RawPixels)
                if (c.a != 255) { _opaqueChecked = false; break; }
        }
        return _opaqueChecked;
    }

    /// Draws the guide while its picture is loaded.
    public void drawQuickStart()
    {
        if (!_quickStartImage) return;
        float s = _UIscale;
        int W = clampScreen.width(), H = clampScreen.height(), mT = clampScreen.topMargin();
        var skin = GUI.skin;
        var pic = quickStartRect();
        // An opaque picture is drawn next, so the ground leaves its pixels undrawn.
        if (GUI.matrix.isIdentity && quickStartOpaque()) GUI.Box(new Rect(0, 0, W, H), GUIContent.none, skin.GetStyle("LpImageBackground"), GUIUtility.GUIToScreenRect(pic));
        else GUI.Box(new Rect(0, 0, W, H), "", skin.GetStyle("LpImageBackground"));
        float rw = pic.width, rh = pic.height;
        GUI.DrawTexture(pic, _quickStartImage);
        if (GUI.Button(pic, "", GUIStyle.none)) closeQuickStart();

        // The box is 24 wide; the rest of the rectangle to the picture's right edge holds its text.
        GUI.changed = false;
        bool on = GUI.Toggle(GUIint.Rect((rw + W) * 0.5f - 120 * s, 70 * s + rh + mT, 120 * s, 24 * s),
            Globals.showQuickStart, Globals.Lb_ShowAtStartup, skin.GetStyle("LpLoadingToggle"));
        if (GUI.changed)
        {
            GUI.changed = false;
            setShowAtStartup(on);
        }

        if (_showCloseQuickStart)
        {
            GUI.Label(GUIint.Rect((rw + W) * 0.5f - 113 * s, 40 * s, 50 * s, 24 * s), Globals.Lb_CloseQS, skin.GetStyle("LpLoadingText"));
            if (GUI.Button(GUIint.Rect((rw + W) * 0.5f - 60 * s, 36 * s, 30 * s, 30 * s), icons.closeStartScreenIcon, GUIStyle.none))
                closeQuickStart();
        }
        else if (Globals.allLoaded)
        {
            GUI.Label(GUIint.Rect(W * 0.5f - 50 * s, 25 * s + mT, 50 * s, 24 * s), Globals.Lb_StartApp, skin.GetStyle("LpLoadingText"));
            if (GUI.Button(GUIint.Rect(W * 0.5f + 5 * s, 25 * s + mT, 32 * s, 24 * s), icons.startIcon, GUIStyle.none))
                closeQuickStart();
        }

        GUI.Label(GUIint.Rect((W - (rw / Math.Max(1f, _quickStartImage.width)) * (_quickStartImage.width - 40)) * 0.5f, 70 * s + rh + mT, 275 * s, 24 * s),
            Globals.Lb_Version + " " + _versionNumber, skin.GetStyle("LpLoadingTextSmall"));
    }

    /// The show-at-startup switch: stored at once; the open guide stays open.
    public void setShowAtStartup(bool on)
    {
        Globals.showQuickStart = on;
        _showQuickStart = true;
        Prefs.SetInt(quickStartKey, on ? 1 : 0);
        Prefs.Save();
        Globals.disableClicking = true;
    }
}
