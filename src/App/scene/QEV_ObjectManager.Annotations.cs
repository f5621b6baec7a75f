using Engine;

namespace Strovane;

// The switchboard of the pin and label tools (never both active), saved views' pins and labels,
// and the secondary highlight of a structure named by a link in a text article.
public partial class QEV_ObjectManager
{
    ScenePins _pins;
    SceneLabels _labels;

    ScenePins pins
    {
        get
        {
            if (!_pins) _pins = GetComponent<ScenePins>();
            return _pins;
        }
    }

    SceneLabels labels
    {
        get
        {
            if (!_labels) _labels = GetComponent<SceneLabels>();
            return _labels;
        }
    }

    void PinsNormal() { if (pins) pins.normalState(); }
    void LabelsNormal() { if (labels) labels.normalState(); }

    void LabelMode(bool on, Action<SceneLabels> state)
    {
        if (!on)
        {
            LabelsNormal();
            return;
        }
        PinsNormal();
        if (labels) state(labels);
    }

    void PinMode(bool on, Action<ScenePins> state)
    {
        if (!on)
        {
            PinsNormal();
            return;
        }
        LabelsNormal();
        if (pins) state(pins);
    }

    public void addLabelMode(bool on) => LabelMode(on, l => l.addState());
    public void removeLabelMode(bool on) => LabelMode(on, l => l.removeState());
    public void editLabelMode(bool on) => LabelMode(on, l => l.editState());
    public void moveLabelMode(bool on) => LabelMode(on, l => l.moveState());
    public void addPinMode(bool on) => PinMode(on, p => p.addState());
    public void removePinMode(bool on) => PinMode(on, p => p.removeState());
    public void editPinMode(bool on) => PinMode(on, p => p.editState());

    public void cancelAddPins() => PinsNormal();
    public void cancelAddLabels() => LabelsNormal();

    /// Every object of the scene, shown or hidden, from the roots down.
    static IEnumerable<GameObject> EveryObject()
    {
        var stack = new Stack<Transform>();
        foreach (var root in World.GetRootObjects()) stack.Push(root.transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.gameObject;
            for (int i = 0; i < t.childCount; i++) stack.Push(t.GetChild(i));
        }
    }

    /// Removes every pin and scene label. Pins hang under their structures, so the pins of a hidden
    /// structure are hidden too and are found by walking the scene, not by a tag search over the
    /// shown objects.
    public void clearExistingPinsAndLabels()
    {
        foreach (var o in EveryObject().ToList())
        {
            if (!o) continue;
            if (o.CompareTag("Pin")) Destroy(o);
            else if (o.CompareTag("Label"))
            {
                Globals.labelLines?.Remove(o.name);
                Destroy(o);
            }
        }
    }

    void CameraStopped()
    {
        var o = orbit;
        if (o) o.cameraStoppedMoving();
    }

    public void displayLabels(sceneLabel[] sceneLabels)
    {
        Globals.showSceneLabels = true;
        Globals.showSceneMarkup = true;
        if (labels)
        {
            labels.enableDepthCam();
            foreach (var lb in sceneLabels ?? Array.Empty<sceneLabel>())
                if (lb != null) labels.addSceneLabelToScene(lb);
        }
        screen.setToolPanelOpenFlag(true);
        CameraStopped();
    }

    public void displayPins(scenePin[] scenePins)
    {
        Globals.showScenePins = true;
        Globals.showSceneMarkup = true;
        if (pins)
        {
            pins.enableDepthCam();
            foreach (var p in scenePins ?? Array.Empty<scenePin>())
                if (p != null) pins.addScenePinToScene(p);
        }
        screen.setToolPanelOpenFlag(true);
        CameraStopped();
    }

    // ------------------------------------------------------------------ secondary (link) highlight

    /// Removes the link tint; structures that are also selected get their selection tint back.
    /// False when there was no link highlight (a background click then deselects instead).
    public bool clearSecondaryHighlight()
    {
        if (Empty(Globals.secondarySelection)) return false;
        foreach (var o in Globals.secondarySelection)
        {
            var s = Sel(o);
            if (!s) continue;
            if (s.selected) s.Reselect(Globals.selectionColour);
            else s.ClearRollover();
        }
        Globals.secondarySelection = Array.Empty<GameObject>();
        return true;
    }

    /// Paints the link tint on every linked structure that is not selected.
    public void secondaryHighlightOn()
    {
        foreach (var o in Globals.secondarySelection ?? Array.Empty<GameObject>())
        {
            var s = Sel(o);
            if (s && !s.selected) s.Rollover(Globals.secondaryHighlightColor);
        }
    }

    static GameObject Registered(string name) =>
        name != null && Globals.allObjects.TryGetValue(name, out var o) && o ? o : null;

    void Tint(GameObject o)
    {
        var s = Sel(o);
        if (s) s.Rollover(Globals.secondaryHighlightColor);
        Globals.secondarySelection = ArrayTools.Push(Globals.secondarySelection ?? Array.Empty<GameObject>(), o);
    }

    static void ShowParentOfAtt(GameObject o)
    {
        if (o && o.CompareTag("Att") && o.transform.parent) o.transform.parent.gameObject.SetActive(true);
    }

    /// Shows and tints the structure a text link names, choosing the side of a paired structure
    /// that matches the selection.
    public void secondaryHighlight(string objectName)
    {
        objectName ??= "";
        if (objectName.StartsWith("Att_", StringComparison.Ordinal))
        {
            var first = First();
            if (!first) return;
            var b = first.name;
            if (b.EndsWith("_L", StringComparison.Ordinal) || b.EndsWith("_R", StringComparison.Ordinal)) b = b[..^2];
            Debug.Log(objectName + "_" + b);
            objectName = objectName + "_" + b;
            if (!Registered(objectName)) return;
        }

        var main = Registered(objectName);
        var left = Registered(objectName + "_L");
        var right = Registered(objectName + "_R");
        foreach (var o in new[] { main, left, right }) ShowParentOfAtt(o);

        clearSecondaryHighlight();

        bool leftSide = false, rightSide = false;
        var selected = First();
        if (selected)
        {
            var n = selected.name;
            var suffix = n.Length >= 2 ? n[^2..] : n;
            if (suffix == "_L")
            {
                if (left) Show(left);
                else if (right) { Show(right); rightSide = true; }
                leftSide = true;
            }
            else if (suffix == "_R")
            {
                rightSide = true;
                if (right) Show(right);
                else if (left) { Show(left); leftSide = true; }
            }
            if (main) Show(main);
        }

        Globals.secondarySelection = Array.Empty<GameObject>();

        if (leftSide || rightSide)
        {
            bool any = false;
            if (leftSide && left) { Tint(left); any = true; }
            if (rightSide && right) { Tint(right); any = true; }
            if (main) { Tint(main); any = true; }
            if (!any) screen.displayMissingLinkMessage(objectName);
            return;
        }

        if (left && right)
        {
            if (!left.activeSelf && !right.activeSelf) { Show(left); Show(right); }
        }
        else if (left && !left.activeSelf) Show(left);
        else if (right && !right.activeSelf) Show(right);
        if (main) { Show(main); Tint(main); }
        if (left) Tint(left);
        if (right) Tint(right);
        if (!main && !left && !right) screen.displayMissingLinkMessage(objectName);
    }
}
