using System.Collections;
using Engine;

namespace Strovane;

// What the main screen shows about the selection: the category arrows light up, the title trail
// shows the structure's path, the pronunciation clip is looked up, and the view toolbar's toggles
// are set for the new selection.
public partial class QEV_UImain
{
    /// The title trail of the top bar.
    public QEVcookieCrumb _cookieCrumb;

    // The trail, made with the product title on first use.
    QEVcookieCrumb cookieCrumb()
    {
        _cookieCrumb ??= new QEVcookieCrumb(_cookieCrumbRect, Globals.translateTitle(_productTitle ?? ""));
        return _cookieCrumb;
    }

    // ---- category arrows ----

    /// Lights the arrow of `sys` (and turns the others plain).
    public void highlightSystem(string sys) => highlightSystem(sys, true);

    /// Lights the arrow of `sys`; the others go plain when `toggleOthers`.
    public void highlightSystem(string sys, bool toggleOthers)
    {
        var name = (sys ?? "").Replace(" ", "\n");
        var key = QEVcookieCrumb.CategoryKey(sys);
        for (int i = 0; i < _rightToolbarSystemButtons.Length && i < _rightToolbarContentButtons.Length; i++)
        {
            if (_rightToolbarSystemButtons[i].getName() == name)
                arrowLook(i, "MpButtonRightArrow" + key, icons.contentsArrowIconsSelected);
            else if (toggleOthers)
                arrowLook(i, "MpButtonRightArrow", icons.contentsArrowIconsNormal);
        }
    }

    /// Turns the first arrow of `sys` plain again; the others keep their looks.
    public void unhighlightSystem(string sys)
    {
        var name = (sys ?? "").Replace(" ", "\n");
        for (int i = 0; i < _rightToolbarSystemButtons.Length && i < _rightToolbarContentButtons.Length; i++)
        {
            if (_rightToolbarSystemButtons[i].getName() != name) continue;
            arrowLook(i, "MpButtonRightArrow", icons.contentsArrowIconsNormal);
            return;
        }
    }

    /// Every arrow plain (nothing to do before the category buttons exist).
    public void unhighlightAllSystems()
    {
        for (int i = 0; i < _rightToolbarContentButtons.Length; i++)
            arrowLook(i, "MpButtonRightArrow", icons.contentsArrowIconsNormal);
    }

    /// Lights the arrow of every category that holds a selected structure.
    public void updateSystemHighlightsForAllSelected()
    {
        unhighlightAllSystems();
        if (!anythingSelected()) return;
        var names = _mainApp ? _mainApp.getSystemNames() : null;
        var arrows = new Dictionary<string, int>();
        for (int i = 0; names != null && i < names.Length && i < _rightToolbarContentButtons.Length; i++)
        {
            var n = names[i] ?? "";
            int cut = n.LastIndexOf('\n');
            arrows.TryAdd(cut > 0 ? n.Substring(0, cut) : n, i);
        }
        var db = GetComponent<DatabaseReader>();
        if (!db) return;
        foreach (var obj in Globals.currentSelection)
        {
            if (!obj) continue;
            var record = db.GetAnatomyStructure(obj.name);
            if (record == null) continue;
            var key = QEVcookieCrumb.CategoryKey(record.category);
            if (arrows.TryGetValue(key, out int i))
                arrowLook(i, "MpButtonRightArrow" + key, icons.contentsArrowIconsSelected);
        }
    }

    /// Turns on every arrow with the id of `button`; the last becomes the right tray's category.
    public void selectSystem(QEVuiToolbutton button)
    {
        if (button == null) return;
        foreach (var arrow in _rightToolbarContentButtons)
        {
            if (arrow.getId() != button.getId()) continue;
            arrow.toggleOn();
            _currentContentsButton = arrow;
        }
    }

    void arrowLook(int i, string style, toggleIcon icon)
    {
        var arrow = _rightToolbarContentButtons[i];
        arrow.setStyle(style);
        if (icon != null)
        {
            bool on = arrow.getToggleState();
            arrow.setIcon(icon);
            arrow._icon.toggle(on);
        }
    }

    // Nothing counts as selected when the selection is missing, empty or its first entry is gone.
    static bool anythingSelected() =>
        Globals.currentSelection != null && Globals.currentSelection.Length > 0 && Globals.currentSelection[0];

    // ---- the selected structure ----

    /// The feedback for a structure selected from anywhere but a pick: its record, text and examined
    /// flag come from the structure manager.
    public void updateUIforSelectedObject(GameObject obj)
    {
        var manager = _objectManager ? _objectManager : GetComponent<QEV_ObjectManager>();
        if (!manager || !obj) return;
        var record = manager.getAnatomyStructure(obj);
        if (record == null) return;
        updateUIforSelectedObject(obj, record, manager.getStructureText(obj), manager.examined(obj));
    }

    /// The feedback for a selected structure; answers its category's index.
    public int updateUIforSelectedObject(GameObject obj, anatomyStructure structure, string text, bool examined)
    {
        if (structure == null) return -1;
        highlightSystem(structure.category, !getSelectionState());
        setCookieCrumb(structure.category, structure.root, structure.getFolderAndAnatomyNameList());
        if (_relatedMediaStrip != null) initialiseRelatedMedia();
        StartCoroutine(checkForAudio(structure.R, structure.G, structure.B, structure.anatomyName));
        changeStructureText(text);
        changeRemoveToggle(false);
        changeHomeToggle(true);
        var selection = obj ? obj.GetComponent<SelectionScript>() : null;
        changeGhostToggle(Globals.examineToggle && !examined || selection && selection.xray);
        return getSystemId(structure.category);
    }

    /// The title trail, the text and the pronunciation of a structure, leaving the buttons alone.
    public void updateTitleAndText(GameObject obj, anatomyStructure structure)
    {
        if (structure == null) return;
        setCookieCrumb(structure.category, structure.root, structure.getFolderAndAnatomyNameList());
        StartCoroutine(checkForAudio(structure.R, structure.G, structure.B, structure.anatomyName));
        var manager = _objectManager ? _objectManager : GetComponent<QEV_ObjectManager>();
        if (manager && obj) changeStructureText(manager.getStructureText(obj));
    }

    // ---- title trail ----

    /// Shows a structure's path in the trail, or the title while the settings hide the path.
    public void setCookieCrumb(string sys, string r, string[] t)
    {
        var rect = updateCookieRect();
        if (!Globals.showTitle)
        {
            uninitialiseCookieCrumb();
            return;
        }
        setLabelSize(true);
        cookieCrumb().setTrail(sys, r, t, rect, getSkin().GetStyle("MpBarTop"));
    }

    /// The trail back to the product title; the pronunciation button goes.
    public void clearCookieCrumb() => uninitialiseCookieCrumb();

    /// The trail back to the product title; the pronunciation button goes.
    public void uninitialiseCookieCrumb()
    {
        cookieCrumb().uninitialise(Globals.translateTitle(_productTitle ?? ""));
        Globals.showAudioIcon = false;
    }

    /// The top bar's trail in `r`; a new trail rectangle rebuilds the long form to fit.
    public void drawTitleTrail(Rect r)
    {
        var crumb = cookieCrumb();
        if (crumb._displayRect != _cookieCrumbRect)
            crumb.setDisplayRect(_cookieCrumbRect, GUI.skin.GetStyle("MpBarTop"));
        crumb.draw(r);
    }

    // ---- pronunciation ----

    /// The pronunciation clip of a structure (by its ID colour) in the current gallery language,
    /// read from the data directory; the top bar's audio button shows once a clip has arrived.
    public IEnumerator checkForAudio(int R, int G, int B, string anatomyName)
    {
        var code = HexUtil.HexFromRGB(R, G, B);
        Globals.showAudioIcon = false;
        var path = Path.Combine(dataDirectory(), audioPath(code));
        var read = FileRead.Bytes(path);
        yield return read;
        var source = audioSource();
        if (read.ok)
        {
            var clip = AudioClip.FromBytes(read.result, ".mp3", code);
            var text = clip == null ? System.Text.Encoding.ASCII.GetString(read.result, 0, Math.Min(read.result.Length, 512)) : "";
            if (clip == null || text.Contains("Error"))
            {
                Debug.Log(clip == null ? "Not a sound file: " + path : text);
                Globals.showAudioIcon = false;
                source.clip = null;
            }
            else
            {
                source.clip = clip;
                Globals.showAudioIcon = true;
            }
        }
        else
        {
            Globals.showAudioIcon = false;
            source.clip = null;
            Debug.Log("Download error " + (read.error != null ? read.error.Message : path));
        }
        yield return null;
    }

    /// Where the clip of an ID-colour code lies under the data directory.
    public static string audioPath(string code)
    {
        var language = (Globals.language ?? Globals.BuiltInEnglish()).gallery.ToString();
        var lang = language.Length == 0 ? language : char.ToUpperInvariant(language[0]) + language.Substring(1).ToLowerInvariant();
        return "Audio/PronunciationGuide/" + lang + "/mp3/" + code + ".mp3";
    }

    string dataDirectory() => _mainApp ? _mainApp.getDataDirectory() : Application.dataPath.TrimEnd('/', '\\');

    /// The main screen's audio source (added on first use).
    public AudioSource audioSource()
    {
        var source = GetComponent<AudioSource>();
        return source ? source : gameObject.AddComponent<AudioSource>();
    }

    /// Plays the pronunciation clip at full volume.
    public void playAudioFile()
    {
        Debug.Log("Play audio");
        var source = audioSource();
        source.volume = 1;
        source.Play();
        Analytics.CustomEvent("PronunciationGuideUsed", new Dictionary<string, object> { ["play"] = 1 });
    }
}
