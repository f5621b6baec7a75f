using Engine;

namespace Strovane;

// Whole-scene render modes and the two material primitives every swap goes through, plus the
// per-structure ghost and opaque states the double click and saved views use.
public partial class QEV_ObjectManager
{
    public void setRleColor(GameObject obj, Color col)
    {
        var r = obj ? obj.GetComponent<Renderer>() : null;
        if (!r) return;
        foreach (var m in r.materials)
            if (m != null) m.SetColor("_Rle", col);
    }

    /// Fills every slot with one material; the structure gets its own copy of it on the next
    /// property write, so its tint and ID colour never reach another structure.
    public void setMaterials(GameObject obj, Material x)
    {
        var r = obj ? obj.GetComponent<Renderer>() : null;
        if (!r) return;
        if (x == null)
        {
            Debug.LogWarning("setMaterials: no material for \"" + obj.name + "\"; left as it is");
            return;
        }
        var slots = new Material[r.sharedMaterials.Length];
        Array.Fill(slots, x);
        r.sharedMaterials = slots;
        var s = Sel(obj);
        if (s) s.setRle();
    }

    static Camera MainCamera()
    {
        var go = GameObject.Find("Main Camera");
        return go ? go.GetComponent<Camera>() : null;
    }

    /// Applies `Globals.outlineMode` to every structure and to the stereo eyes' clear colour.
    /// Outside outline mode the main camera clears depth only, over the back plate.
    public void outlineMode()
    {
        var cam = MainCamera();
        var stereo = cam ? cam.GetComponent<Anaglyph>() : null;
        if (stereo) stereo.setClearColor(Globals.anaglyph && Globals.outlineMode ? Color.white : new Color(0f, 0f, 0f, 0f));
        if (cam && !Globals.outlineMode)
        {
            cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
            cam.clearFlags = CameraClearFlags.Depth;
        }
        foreach (var o in Globals.allObjects.Values)
        {
            if (!o) continue;
            if (Globals.outlineMode) outlineOn(o);
            else outlineOff(o);
        }
    }

    public void outlineOn(GameObject modelObject)
    {
        var s = Sel(modelObject);
        if (!s) return;
        setMaterials(modelObject, _globals ? _globals.outline : null);
        s.setToColor(Color.white);
        s.xray = false;
    }

    public void outlineOff(GameObject modelObject)
    {
        var s = Sel(modelObject);
        if (!s) return;
        s.setToDefaultMaterial();
        s.xray = false;
    }

    /// Applies `Globals.anaglyph` to the main camera: stereo on takes the lens shift off (the eyes
    /// add it to their own frusta) and switches the stereo component; off gives the main camera
    /// its culling mask back.
    public void anaglyphMode()
    {
        var cam = MainCamera();
        if (!cam) return;
        if (Globals.anaglyph)
        {
            var lens = cam.GetComponent<OffsetCamera>();
            if (lens) lens.normalProjection();
            cam.clearFlags = CameraClearFlags.SolidColor;
        }
        else
        {
            cam.clearFlags = CameraClearFlags.Depth;
            cam.cullingMask = Globals.cameraCullingMask;
        }
        var stereo = cam.GetComponent<Anaglyph>();
        if (stereo)
        {
            stereo.enabled = Globals.anaglyph;
            stereo.setClearColor(Globals.outlineMode ? Color.white : new Color(0f, 0f, 0f, 0f));
        }
    }

    public void cadaverMaterials() => cadaverMaterials(Globals.cadaverMode);

    public void cadaverMaterials(bool state)
    {
        if (Globals.outlineMode) return;
        foreach (var o in Globals.allObjects.Values)
        {
            if (!o) continue;
            var cadaver = o.GetComponent<CadaverMaterial>();
            if (cadaver)
            {
                if (state) cadaver.setCadaverMaterial();
                else cadaver.setToNormalMaterial();
            }
            var s = Sel(o);
            if (s && (s.xray || s.ghost)) setMaterials(o, _globals ? _globals.xray : null);
        }
    }

    // ------------------------------------------------------------------ ghost and opaque

    public void ghost(GameObject obj) => ghost(obj, Sel(obj));

    public void ghost(GameObject obj, SelectionScript objScript)
    {
        if (!obj || !objScript) return;
        objScript.xray = true;
        setMaterials(obj, _globals ? _globals.xray : null);
        if (objScript.selected) objScript.Reselect(Globals.selectionColour);
    }

    public void opaque(GameObject obj) => opaque(obj, Sel(obj));

    public void opaque(GameObject obj, SelectionScript objScript)
    {
        if (!obj || !objScript) return;
        bool wasSelected = objScript.selected;
        objScript.xray = false;
        objScript.ghost = false;
        objScript.setToDefaultMaterial(!wasSelected);
        var cadaver = obj.GetComponent<CadaverMaterial>();
        if (Globals.cadaverMode && cadaver) cadaver.setCadaverMaterial();
        if (wasSelected) objScript.Reselect(Globals.selectionColour);
    }

    public void opaqueAll()
    {
        foreach (var o in Globals.allObjects.Values) opaque(o);
    }

    public bool anyObjectsGhosted()
    {
        foreach (var o in Globals.allObjects.Values)
        {
            if (!o || !o.activeSelf) continue;
            var s = Sel(o);
            if (s && s.xray) return true;
        }
        return false;
    }

    /// The ghost command on the selection: a single structure toggles, several follow `state`.
    public void ghostOpaque(bool state)
    {
        var first = First();
        if (!first) return;
        var selection = Globals.currentSelection;
        if (_inMultiSelect || selection.Length > 1)
        {
            foreach (var o in selection)
            {
                if (state) ghost(o);
                else opaque(o);
            }
        }
        else
        {
            var s = Sel(first);
            if (s)
            {
                s.Deselect();
                if (Globals.examineToggle && !examined(first))
                {
                    opaque(first, s);
                    Globals.currentExamined = ArrayTools.Push(Globals.currentExamined ?? Array.Empty<GameObject>(), first);
                }
                else if (s.xray) opaque(first, s);
                else ghost(first, s);
            }
        }
        selectAllAndUpdateUI();
        Debug.Log("Ghost opaque");
        addToHistory();
    }
}
