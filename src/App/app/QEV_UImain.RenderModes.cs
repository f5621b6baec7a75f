using Engine;

namespace Strovane;

// The main screen's side of the whole-scene render modes: outlines only, stereo and ambient
// occlusion, the background plate's colour, and the lens shift that keeps the model centred
// between the open trays.
public partial class QEV_UImain
{
    QEV_ObjectManager ObjectManager() => GetComponent<QEV_ObjectManager>();

    GameObject BackPlate()
    {
        if (!_backPlate) _backPlate = GameObject.Find("backPlate");
        return _backPlate;
    }

    static Camera MainCamera()
    {
        var go = GameObject.Find("Main Camera");
        return go ? go.GetComponent<Camera>() : null;
    }

    /// The background plate's material colour: entry `index` of `_backPlateColors`.
    public void setBackPlateColour(int index)
    {
        var plate = BackPlate();
        var r = plate ? plate.GetComponent<Renderer>() : null;
        if (!r || r.sharedMaterial == null) return;
        r.sharedMaterial.color = _backPlateColors[Math.Clamp(index, 0, _backPlateColors.Length - 1)];
    }

    /// The screen-pixel offset of the free area between the trays: the left tray's width when it
    /// is shown, minus the right tray's when that is shown.
    public static float lensShift(bool leftShown, float leftWidth, bool rightShown, float rightWidth) =>
        (leftShown ? leftWidth : 0f) - (rightShown ? rightWidth : 0f);

    /// Outlines only on or off: the flag, the background and materials, then the outline
    /// post-process and the replacement image it reads.
    public void outlines(bool state)
    {
        Globals.outlineMode = state;
        toggleOutlines();
        var cam = MainCamera();
        if (!cam) return;
        var layer = cam.GetComponent<PostProcessLayer>();
        if (layer && layer.profile != null && layer.profile.TryGetSettings(out PostProcessOutline outline))
            outline.enabled.Override(state);
        var source = cam.GetComponent<RenderReplacementShaderToTexture>();
        if (source)
        {
            if (state) source.Create();
            else source.Remove();
        }
        if (layer) layer.Refresh();
    }

    /// Applies `Globals.outlineMode` to the background and the structures.
    public void toggleOutlines()
    {
        if (Globals.outlineMode)
        {
            _savedBackgroundIndex = _backgroundIndex;
            _backgroundIndex = 0;
        }
        else _backgroundIndex = _savedBackgroundIndex;
        setBackPlateColour(_backgroundIndex);
        var manager = ObjectManager();
        if (!manager) return;
        manager.outlineMode();
        if (!Globals.outlineMode) manager.cadaverMaterials();
        manager.highlightCurrentSelection(true);
        manager.secondaryHighlightOn();
    }

    /// Applies `Globals.anaglyph` (the stereo shortcut flips it first).
    public void toggleAnaglyphMode()
    {
        var plate = BackPlate();
        if (Globals.anaglyph)
        {
            _tmpCadaverMode = _slideCadaverMode = Globals.cadaverMode;
            Globals.cadaverMode = true;
            Globals.outlineMode = false;
            if (plate) plate.SetActive(false);
            outlines(false);
        }
        else
        {
            if (plate) plate.SetActive(Globals.backdrop);
            Globals.cadaverMode = _tmpCadaverMode;
            _slideCadaverMode = _tmpCadaverMode;
        }
        var manager = ObjectManager();
        if (!manager) return;
        manager.cadaverMaterials();
        manager.anaglyphMode();
    }

    /// The ambient-occlusion entry of the main camera's post-processing profile follows `Globals.SSAO`.
    public void SSAO()
    {
        var cam = MainCamera();
        var layer = cam ? cam.GetComponent<PostProcessLayer>() : null;
        if (!layer || layer.profile == null || !layer.profile.TryGetSettings(out AmbientOcclusion ao)) return;
        ao.enabled.Override(Globals.SSAO);
        layer.Refresh();
    }

    // ---- the outline camera beside the main camera's culling ----

    RenderReplacementShaderToTexture _outlineSource;
    // The mask the outline camera had when it was hidden; -1 while it draws.
    int _outlineCameraMask = -1;

    Camera OutlineCamera()
    {
        if (!_outlineSource && _mainCam) _outlineSource = _mainCam.GetComponent<RenderReplacementShaderToTexture>();
        return _outlineSource ? _outlineSource.getCamera() : null;
    }

    /// While the main camera draws nothing (a viewer too narrow to use), the outline effect's
    /// camera stops drawing the normals image too.
    public void hideOutlineCamera()
    {
        var c = OutlineCamera();
        if (!c || c.cullingMask == 0) return;
        _outlineCameraMask = c.cullingMask;
        c.cullingMask = 0;
    }

    /// The outline effect's camera draws again what it drew before it was hidden.
    public void showOutlineCamera()
    {
        if (_outlineCameraMask < 0) return;
        var c = OutlineCamera();
        if (c) c.cullingMask = _outlineCameraMask;
        _outlineCameraMask = -1;
    }
}
