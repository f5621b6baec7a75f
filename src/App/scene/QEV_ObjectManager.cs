using System.Globalization;
using Engine;

namespace Strovane;

/// The structure manager: turns clicks on the model into selection changes and highlights, keeps
/// `Globals.hover` on the structure under the pointer, and offers the selection, visibility and
/// material operations the rest of the system uses.
public partial class QEV_ObjectManager : ScriptBehaviour
{
    public Globals _globals;
    public DatabaseReader _dbReader;
    /// The camera of the picking object; enabled exactly while roll-over highlighting is on.
    public Camera rleCamera;
    public mouseControl _mouse = new();
    public Color _pixelCol = new(0f, 0f, 0f, 1f);
    public Color _previousPixelCol = new(0f, 0f, 0f, 1f);
    public bool _inMultiSelect;
    public bookmarks tmpBookmark;
    public viewState _preContextState;
    public cameraState _preContextCamera;
    public slideViewerDisplayModes _preContextSlideMode;
    public int wallFlipDefaultX = 1;
    public int wallFlipDefaultY = 1;

    RleCamera _rle;
    IMainScreen _screen;

    /// The main screen as this manager sees it: the `QEV_UImain` on "Scripts", unless a test has
    /// set a double. Null only where there is neither.
    public IMainScreen screen
    {
        get
        {
            if (_screen == null)
            {
                var ui = GetComponent<QEV_UImain>();
                if (ui) _screen = ui;
            }
            return _screen;
        }
        set => _screen = value;
    }

    public override void Start()
    {
        _globals = GetComponent<Globals>();
        _dbReader = GetComponent<DatabaseReader>();
        if (!rleCamera)
        {
            var picking = GameObject.Find("Rle Camera");
            if (picking) rleCamera = picking.GetComponent<Camera>();
        }
        // The main screen enables the camera while roll-over highlighting is on; until then it
        // renders only for a pick.
        if (rleCamera) _rle = rleCamera.GetComponent<RleCamera>();
        else Debug.LogWarning("QEV_ObjectManager: no picking camera; clicks pick nothing");
        EnsureModeMaterials();
    }

    /// The x-ray and outline materials belong on the Globals component; make them when the scene left them out.
    void EnsureModeMaterials()
    {
        if (!_globals) return;
        if (_globals.xray == null)
        {
            var s = Shader.Find("Strovane/XRay");
            if (s != null) _globals.xray = new Material(s) { name = "X-ray", color = new Color(0.75f, 0.8f, 0.9f, 0.35f) };
        }
        if (_globals.outline == null)
        {
            var s = Shader.Find("Strovane/Outline");
            if (s != null) _globals.outline = new Material(s) { name = "Outline" };
        }
    }

    public override void Update()
    {
        handleClicking();
        updateRle();
    }

    // ------------------------------------------------------------------ colours and lookups

    /// Black, the background, when red, green and blue are all exactly 0.
    public static bool IsBlack(Color c) => c.r == 0f && c.g == 0f && c.b == 0f;

    static SelectionScript Sel(GameObject o) => o ? o.GetComponent<SelectionScript>() : null;

    GameObject First() => Globals.currentSelection != null && Globals.currentSelection.Length > 0 ? Globals.currentSelection[0] : null;

    static GameObject[] Copy(GameObject[] a) => a == null ? Array.Empty<GameObject>() : (GameObject[])a.Clone();

    DatabaseReader Db()
    {
        if (!_dbReader) _dbReader = GetComponent<DatabaseReader>();
        return _dbReader;
    }

    /// The registered structure of an ID colour, or none.
    public GameObject getObjectByCol(Color c)
    {
        var db = Db();
        if (!db) return null;
        var name = db.GetModelNameFromCode(db.RGBToTextCode(c));
        if (string.IsNullOrEmpty(name)) return null;
        return Globals.allObjects.TryGetValue(name, out var obj) && obj ? obj : null;
    }

    /// A ten-digit text code as an ID colour in the slide viewer's /256 form; black when not a number.
    internal static Color TextCodeToColour(string code)
    {
        if (!long.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return new Color(0f, 0f, 0f, 1f);
        long rgb = n / 256;
        return new Color(((rgb >> 16) & 0xFF) / 256f, ((rgb >> 8) & 0xFF) / 256f, (rgb & 0xFF) / 256f, 1f);
    }

    public void setMouseResponseRect(Rect r) => _mouse.setRect(r);

    public void multiSelectMode(bool state) => _inMultiSelect = state;

    public bool examined(GameObject o) => o && ArrayTools.Contains(Globals.currentExamined ?? Array.Empty<GameObject>(), o);

    public void addToHistory() => screen.addToHistory();

    // ------------------------------------------------------------------ frame cycle

    static bool ShiftHeld() => Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);

    // The frame of the latest on-demand render: a pick and the hover read of one frame share it.
    int _renderedFrame = -1;

    /// The most frames the hover pick is kept while the pointer, the view and the screen stay.
    public const int HoverRefreshFrames = 10;
    (Vector3 pointer, Matrix4x4 view, Matrix4x4 projection, int width, int height) _hoverSeen;

    bool HoverPickDue()
    {
        var cam = Camera.main;
        var seen = (Input.mousePosition, cam ? cam.worldToCameraMatrix : Matrix4x4.identity, cam ? cam.projectionMatrix : Matrix4x4.identity, Screen.width, Screen.height);
        if (seen.Equals(_hoverSeen) && Time.frameCount - _renderedFrame < HoverRefreshFrames) return false;
        _hoverSeen = seen;
        return true;
    }

    void RenderPickIfDisabled()
    {
        if (!rleCamera || rleCamera.enabled) return;
        rleCamera.Render();
        _renderedFrame = Time.frameCount;
    }

    Color PickedColour() => _rle ? _rle.getPixelCol() : new Color(0f, 0f, 0f, 1f);

    public void handleClicking()
    {
        if (Globals.disableClicking)
        {
            Globals.disableClicking = false;
            return;
        }
        var offset = _mouse.check();
        // A switched-off tracker leaves its flags as they were; read as new, a click from an
        // earlier frame would pick again on every frame.
        if (!_mouse.active) return;
        bool still = offset.magnitude < 1f;

        if (_mouse.mouseClicked || (_mouse.longPress && still))
        {
            RenderPickIfDisabled();
            var colour = PickedColour();
            handleSingleClick(colour);
            if (Globals.slideViewerMode != slideViewerDisplayModes.hidden)
                screen.highlightSlideFromModel(colour);
        }

        if (_mouse.longPress && still)
        {
            RenderPickIfDisabled();
            screen.changeHomeToggle(false);
            _pixelCol = PickedColour();
            if (!IsBlack(_pixelCol))
            {
                addRemoveCurrent(true);
                screen.forceChangeRemoveToggle(true);
            }
            else
            {
                addRemoveCurrent(false);
                screen.forceChangeRemoveToggle(false);
            }
            screen.updateSearchResults();
        }

        if (!_mouse.longPress && _mouse.mouseDoubleClicked && !Globals.outlineMode && still && !IsBlack(_pixelCol))
        {
            ghostOpaque(true);
            screen.changeGhostToggle();
        }
    }

    /// Keeps `Globals.hover` on the structure under the pointer; resolves a colour only when it changes.
    /// While roll-overs are on (`Globals.showRollovers`) and the picking camera is not enabled to
    /// render every frame, it is rendered here on demand, so hovering (and the camera's edge-roll
    /// test, which must not roll over a structure) works on the desktop too: again whenever the
    /// pointer, the view or the screen changed, and otherwise every `HoverRefreshFrames` frames (a
    /// structure shown, hidden or ghosted under a still pointer and a still view is found within
    /// them). A still pointer over a still view costs no pick render in the other frames.
    public void updateRle()
    {
        if (!rleCamera || (!rleCamera.enabled && !Globals.showRollovers))
        {
            Globals.hover = null;
            return;
        }
        if (_renderedFrame != Time.frameCount && HoverPickDue()) RenderPickIfDisabled();
        _pixelCol = PickedColour();
        if (IsBlack(_pixelCol))
        {
            Globals.hover = null;
            _previousPixelCol = new Color(0f, 0f, 0f, 1f);
            return;
        }
        if (_pixelCol == _previousPixelCol) return;
        var obj = getObjectByCol(_pixelCol);
        if (obj) Globals.hover = obj;
        _previousPixelCol = _pixelCol;
    }

    // ------------------------------------------------------------------ picks

    public void handleSingleClick(Color pc)
    {
        _pixelCol = pc;
        if (Globals.disableClicking)
        {
            Globals.disableClicking = false;
            return;
        }
        bool shift = ShiftHeld();
        if (!_inMultiSelect)
        {
            if (shift) screen.treatContentsLikeMultiSelect();
            else screen.treatContentsAsSingleSelect();
        }
        bool multi = _inMultiSelect || shift;

        if (!IsBlack(pc)) PickStructure(pc, multi);
        else PickBackground(multi);
    }

    void PickStructure(Color pc, bool multi)
    {
        var structure = getObjectByCol(pc);
        Analytics.CustomEvent("Selected", new Dictionary<string, object> { ["viewport"] = 1 });
        screen.setToOpaqueButton();
        if (!structure) return;

        screen.clearContextState();
        Globals.previousSelection = Copy(Globals.currentSelection);
        var selection = Globals.currentSelection ?? Array.Empty<GameObject>();

        if (multi && selection.Length == 0)
        {
            Globals.currentSelection = new[] { structure };
            selectObjectOnly(structure);
            updateUIforSelectedObject(structure);
        }
        else if (multi && (Globals.inspectToggle || Globals.examineToggle))
        {
            var s = Sel(structure);
            if (s && s.selected) s.Deselect();
            else
            {
                selectObjectOnly(structure);
                updateUIforSelectedObject(structure);
            }
            selectAllAndUpdateUI();
        }
        else if (multi)
        {
            if (selection.Length == 1 && !(Sel(selection[0]) && Sel(selection[0]).selected))
                Globals.currentSelection = selection = Array.Empty<GameObject>();
            if (ArrayTools.Contains(selection, structure))
            {
                Globals.currentSelection = ArrayTools.Remove(selection, structure);
                screen.changeHomeToggle(false);
                var s = Sel(structure);
                if (s) s.Deselect();
                _UI_unhighlightSystemIfNoneSelected(structure);
                _UI_updateContentsforDeselectedObject(structure);
                selectAllAndUpdateUI();
            }
            else
            {
                Globals.currentSelection = ArrayTools.Push(selection, structure);
                selectObjectOnly(structure);
                updateUIforSelectedObject(structure);
                selectAllAndUpdateUI();
            }
        }
        else
        {
            _UI_selectObjectInSingleSelectMode(structure);
            updateUIforSelectedObject(structure);
        }

        if (Globals.addSceneLabel) StartAdding<SceneLabels>(l => l.addSceneLabel());
        if (Globals.addScenePin) StartAdding<ScenePins>(p => p.addScenePin());
        addToHistory();
    }

    /// Starts a pin or label manager's tap-add routine on that manager (on "Scripts").
    void StartAdding<T>(Func<T, System.Collections.IEnumerator> routine) where T : ScriptBehaviour
    {
        var manager = GetComponent<T>();
        if (manager && manager.isActiveAndEnabled) manager.StartCoroutine(routine(manager));
    }

    void PickBackground(bool multi)
    {
        if (anyObjectsGhosted()) screen.setToOpaqueAllButton();
        if (Globals.secondarySelection != null && Globals.secondarySelection.Length > 0)
        {
            clearSecondaryHighlight();
            return;
        }
        var first = First();
        if (!first) return;

        addToHistory();
        var s = Sel(first);
        if (s) s.Deselect();
        Globals.disableClicking = true;

        if (!multi) deselectCurentAndUpdateUI();
        else if (!Globals.inspectToggle)
        {
            Globals.previousSelection = Copy(Globals.currentSelection);
            Globals.currentSelection = ArrayTools.Pop(Globals.currentSelection);
            if (Globals.currentSelection.Length == 0)
            {
                screen.changeHomeToggle(false);
                screen.uninitialiseCookieCrumb();
            }
        }

        if (!First()) screen.unhighlightAllSystems();
        else if (_inMultiSelect) _UI_unhighlightSystemIfNoneSelected(first);
        else
        {
            deselectAllAndUpdateUI();
            Globals.currentSelection = Array.Empty<GameObject>();
        }
        _UI_updateContentsforDeselectedObject(first);
    }

    /// Picks a structure by model name as if it had been clicked; an unknown name acts as a background click.
    public void selectModelbyName(string modelName)
    {
        var db = Db();
        var code = db ? db.GetIntCodeFromModelName(modelName) : "";
        handleSingleClick(TextCodeToColour(code));
    }

    public void multiselectModelbyName(string modelName)
    {
        bool was = _inMultiSelect;
        _inMultiSelect = true;
        try { selectModelbyName(modelName); }
        finally { _inMultiSelect = was; }
    }

    /// true hides the selection; false shows the hidden selection again.
    public void addRemoveCurrent(bool b)
    {
        if (b)
        {
            var selection = Globals.currentSelection ?? Array.Empty<GameObject>();
            if (selection.Length > 0)
            {
                var db = Db();
                foreach (var o in selection)
                {
                    if (!o || !o.activeSelf) continue;
                    o.SetActive(false);
                    var s = Sel(o);
                    if (s) s.Deselect();
                    if (db) screen.unhighlightSystem(db.GetSystemFromModelName(o.name));
                }
                var last = selection[^1];
                if (last && !last.activeSelf)
                {
                    Globals.previousSelection = Copy(selection);
                    Globals.currentSelection = Array.Empty<GameObject>();
                    screen.updateContentsWithSelected();
                }
            }
        }
        else if (Globals.previousSelection != null && Globals.previousSelection.Length > 0)
        {
            Globals.currentSelection = Copy(Globals.previousSelection);
            foreach (var o in Globals.currentSelection)
            {
                if (!o || o.activeSelf) continue;
                o.SetActive(true);
                var s = Sel(o);
                if (s) s.Reselect(Globals.selectionColour);
            }
            var last = Globals.currentSelection[^1];
            if (last && last.activeSelf)
            {
                updateUIforSelectedObject(last);
                screen.updateContentsWithSelected();
            }
        }
        screen.updateContentsWithHiddenOrShown();
        addToHistory();
    }

    // ------------------------------------------------------------------ selection with main-screen updates

    public void selectObjectOnly(GameObject obj)
    {
        if (!obj) return;
        if (!obj.activeSelf) obj.SetActive(true);
        var s = Sel(obj);
        if (s) s.Select(Globals.selectionColour);
    }

    public void updateUIforSelectedObject(GameObject obj)
    {
        if (!obj) return;
        var db = Db();
        anatomyStructure record = db ? db.GetAnatomyStructure(obj.name) : null;
        string text = db ? db.GetAnatomyText(db.GetIntCodeFromModelName(obj.name)) : "";
        int sysId = screen.updateUIforSelectedObject(obj, record, text, examined(obj));
        screen.updateContentsWithSelectedSingle(obj, sysId);
        screen.changeHomeToggle(true);
    }

    public void selectAllAndUpdateUI() => SelectAll(reselect: false);

    public void reselectAllAndUpdateUI() => SelectAll(reselect: true);

    void SelectAll(bool reselect)
    {
        if (!First()) return;
        screen.changeHomeToggle(true);
        var systems = new List<string>();
        var db = Db();
        foreach (var o in Globals.currentSelection)
        {
            var s = Sel(o);
            if (s && !s.selected)
            {
                if (reselect) s.Reselect(Globals.selectionColour);
                else s.Select(Globals.selectionColour);
            }
            if (o && db)
            {
                var sys = db.GetSystemFromModelName(o.name);
                if (!systems.Contains(sys)) systems.Add(sys);
            }
        }
        foreach (var sys in systems) screen.highlightSystem(sys, false);
    }

    public void deselectAllAndUpdateUI()
    {
        if (First())
        {
            screen.changeHomeToggle(false);
            foreach (var o in Globals.currentSelection)
            {
                var s = Sel(o);
                if (s) s.Deselect();
            }
        }
        screen.unhighlightAllSystems();
        screen.clearCookieCrumb();
        screen.updateContentsWithSelected();
    }

    public void deselectCurentAndUpdateUI()
    {
        Globals.previousSelection = Copy(Globals.currentSelection);
        deselectAllAndUpdateUI();
        Globals.currentSelection = Array.Empty<GameObject>();
    }

    public void _UI_selectObjectInSingleSelectMode(GameObject obj)
    {
        deselectAllAndUpdateUI();
        screen.clearSelectedStateInContents();
        screen.uninitialiseCookieCrumb();
        Globals.currentSelection = new[] { obj };
        selectObjectOnly(obj);
    }

    public void _UI_unhighlightSystemIfNoneSelected(GameObject obj)
    {
        var db = Db();
        if (!obj || !db) return;
        var sys = db.GetSystemFromModelName(obj.name);
        foreach (var o in Globals.currentSelection ?? Array.Empty<GameObject>())
            if (o && db.GetSystemFromModelName(o.name) == sys) return;
        screen.unhighlightSystem(sys);
    }

    public void _UI_updateContentsforDeselectedObject(GameObject obj)
    {
        var db = Db();
        if (!obj || !db) return;
        var record = db.GetAnatomyStructure(obj.name);
        if (record == null) return;
        screen.updateContentsDeselectSingle(obj, screen.getSystemId(record.category));
    }

    public void _UI_unhighlightAllSystems() => screen.unhighlightAllSystems();
    public void _UI_updateContentsSelection() => screen.updateContentsWithSelected();
    public void _UI_updateContentsFolderStateIcons() => screen.updateContentsWithHiddenOrShown();
}
