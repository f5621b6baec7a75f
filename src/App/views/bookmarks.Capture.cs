using Engine;

namespace Strovane;

// Capture: the live scene as a new "User" record, which replaces the store's current record of
// its kind. Nothing in the scene changes.
public partial class bookmarks
{
    static bool Active(GameObject o) => o && o.activeInHierarchy;

    static bool XRay(GameObject o)
    {
        var s = o.GetComponent<SelectionScript>();
        return s && (s.xray || s.ghost);
    }

    static bool Selected(GameObject o)
    {
        var s = o ? o.GetComponent<SelectionScript>() : null;
        return s && s.selected;
    }

    static List<objectState> ActiveStructures()
    {
        var list = new List<objectState>();
        foreach (var o in Globals.allObjects.Values)
            if (Active(o)) list.Add(new objectState(o, XRay(o)));
        return list;
    }

    static cameraSetup LiveCamera()
    {
        var live = CameraControl.currentCamera;
        return live == null ? new cameraSetup() : new cameraSetup(live.rotation, live.distance, live.target);
    }

    public void buildScene() => buildView();

    public void buildView()
    {
        var objects = ActiveStructures();
        var labelArray = labels(Array.Empty<sceneLabel>());
        var pinArray = pins(Array.Empty<scenePin>());
        var markupArray = mLabels(Array.Empty<textLabel>());

        var selection = new List<GameObject>();
        var colours = new List<int>();
        if (Globals.currentSelection != null)
            foreach (var o in Globals.currentSelection)
                if (Selected(o))
                {
                    selection.Add(o);
                    colours.Add(getSelectionColor(o));
                }

        var view = new viewState(LiveCamera(), objects, selection.ToArray(), colours.ToArray(), "User", true)
        {
            baseView = _currentViewname,
            flip = Globals.flip,
            flop = Globals.flop,
            cadaverMode = Globals.cadaverMode ? "cadaver" : "normal",
            outlineMode = Globals.outlineMode ? "on" : "off",
        };
        if (labelArray.Length > 0) view.sceneLabelsInit(labelArray);
        if (pinArray.Length > 0) view.scenePinsInit(pinArray);
        if (markupArray != null && markupArray.Length > 0) view.markupLabelsInit(markupArray);

        var shown = Globals.history == null ? null : Globals.history.viewState;
        if (Globals.slideViewerMode != slideViewerDisplayModes.hidden && shown != null)
        {
            view.slideName = shown.slideName;
            view.slideType = shown.slideType;
            view.slideTitle = shown.slideTitle;
            Debug.Log("View has slide: " + shown.slideTitle);
        }
        thisView = view;
    }

    /// With `fromSelected` and a selection: its active, selected structures (in inspect mode every
    /// active one of it); otherwise every active structure.
    public void buildGroup(bool fromSelected)
    {
        List<objectState> objects;
        var selection = Globals.currentSelection;
        if (fromSelected && selection != null && selection.Length > 0)
        {
            objects = new List<objectState>();
            foreach (var o in selection)
                if (Active(o) && (Globals.inspectToggle || Selected(o))) objects.Add(new objectState(o, XRay(o)));
        }
        else objects = ActiveStructures();

        var labelArray = labels(Array.Empty<sceneLabel>());
        var pinArray = pins(Array.Empty<scenePin>());
        var group = new groupState(objects, "User");
        group.setFlipFlop(Globals.flip, Globals.flop);
        if (labelArray.Length > 0) group.sceneLabelsInit(labelArray);
        if (pinArray.Length > 0) group.scenePinsInit(pinArray);
        thisGroup = group;
    }

    public void buildCamera()
    {
        var camera = new cameraState(LiveCamera(), "User");
        camera.setFlipFlop(Globals.flip, Globals.flop);
        thisCamera = camera;
    }

    /// The live labels of active structures put in front of `array`, positions unmirrored.
    public sceneLabel[] labels(sceneLabel[] array)
    {
        sceneLabelObjects = EngineObject.FindObjectsOfType<SceneLabel>();
        array ??= Array.Empty<sceneLabel>();
        if (sceneLabelObjects.Length == 0) return array;
        return LiveAnnotations.PrependLabels(sceneLabelObjects, array);
    }

    /// The pins of active structures put in front of `array`. Hidden pins are read where they
    /// are and stay hidden.
    public scenePin[] pins(scenePin[] array)
    {
        return LiveAnnotations.PrependPins(array);
    }

    /// The markup layer's own text labels, in its order (the argument is not used).
    public textLabel[] mLabels(textLabel[] markupLabels)
    {
        var markup = ViewTargets.markup;
        return markup == null ? Array.Empty<textLabel>() : markup.getTextLabels() ?? Array.Empty<textLabel>();
    }

    /// The palette index of a selected structure's highlight colour, or -1.
    public int getSelectionColor(GameObject structure)
    {
        if (!Selected(structure)) return -1;
        var colour = structure.GetComponent<SelectionScript>().selectionColour();
        return QEV_UImain.selectionColorHash.TryGetValue(colour, out var index) ? index : -1;
    }
}
