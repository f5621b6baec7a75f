using Engine;

namespace Strovane;

/// One step of the navigation history: the scene and the GUI modes at one moment.
public class historyState
{
    public readonly viewState viewState;
    public readonly guiState guiState;

    public historyState(viewState v, guiState g)
    {
        viewState = v;
        guiState = g;
    }

    public viewState getViewState() => viewState;
    public guiState getGuiState() => guiState;
}

/// Back and forward navigation of the user's recent views. The main screen records an entry at
/// the end of each frame in which the view changed; at most `MaxEntries` are kept, oldest first.
public class history
{
    public const int MaxEntries = 30;

    public historyState[] historyList = Array.Empty<historyState>();
    public bool previousEnabled;
    public bool nextEnabled;
    public int ind;
    public Globals globals;
    /// The pending view snapshot; the next `add` records it.
    public viewState viewState;
    /// The pending GUI snapshot; the next `add` records it.
    public guiState guiState;
    public SceneLabel[] sceneLabelObjects = Array.Empty<SceneLabel>();
    public ScenePin[] scenePinObjects = Array.Empty<ScenePin>();

    public history(Globals g, int i)
    {
        globals = g;
        ind = i;
    }

    public int count => historyList.Length;

    // ---- snapshots ----

    public void buildView() => buildView(null);

    /// Snapshots the live scene into the pending view; a given view lends its slide.
    public void buildView(viewState view)
    {
        var objects = new List<objectState>();
        foreach (var o in Globals.allObjects.Values)
        {
            if (!Active(o)) continue;
            var sel = o.GetComponent<SelectionScript>();
            objects.Add(new objectState(o, sel && sel.xray));
        }

        var live = CameraControl.currentCamera;
        var camera = live == null ? new cameraSetup() : new cameraSetup(live.rotation, live.distance, live.target);

        var selection = Globals.currentSelection ?? Array.Empty<GameObject>();
        var colours = new int[selection.Length];
        for (int i = 0; i < selection.Length; i++) colours[i] = getSelectionColor(selection[i]);

        var v = new viewState(camera, objects, (GameObject[])selection.Clone(), colours, "User", true)
        {
            history = true,
            flip = Globals.flip,
            flop = Globals.flop,
            cadaverMode = Globals.cadaverMode ? "cadaver" : "normal",
            outlineMode = Globals.outlineMode ? "on" : "off",
        };
        var labelArray = labels(Array.Empty<sceneLabel>());
        if (labelArray.Length > 0) v.sceneLabelsInit(labelArray);
        var pinArray = pins(Array.Empty<scenePin>());
        if (pinArray.Length > 0) v.scenePinsInit(pinArray);
        if (view != null)
        {
            v.slideName = view.slideName;
            v.slideTitle = view.slideTitle;
            v.slideType = view.slideType;
        }
        viewState = v;
    }

    public void buildState() => guiState = new guiState();

    /// The palette index of the structure's highlight colour; 0 for none, black or an unknown colour.
    public int getSelectionColor(GameObject obj)
    {
        if (!obj) return 0;
        var sel = obj.GetComponent<SelectionScript>();
        if (!sel) return 0;
        var colour = sel.selectionColour();
        if (colour.r == 0f && colour.g == 0f && colour.b == 0f) return 0;
        return QEV_UImain.selectionColorHash.TryGetValue(colour, out var index) ? index : 0;
    }

    static bool Active(GameObject o) => o && o.activeInHierarchy;

    /// The live scene labels of shown structures put in front of `sceneLabels`.
    public sceneLabel[] labels(sceneLabel[] sceneLabels)
    {
        sceneLabelObjects = EngineObject.FindObjectsOfType<SceneLabel>();
        return LiveAnnotations.PrependLabels(sceneLabelObjects, sceneLabels);
    }

    /// The pins of shown structures put in front of `scenePins`; hidden pins are read where they are
    /// and stay hidden.
    public scenePin[] pins(scenePin[] scenePins)
    {
        return LiveAnnotations.PrependPins(scenePins);
    }

    // ---- recording and stepping ----

    /// Appends the pending snapshots as the new current entry; entries after the current one go.
    public void add()
    {
        if (viewState == null) buildView(null);
        if (guiState == null) buildState();
        var entry = new historyState(viewState, guiState);
        var list = new List<historyState>(historyList);
        if (ind >= 0 && ind + 1 < list.Count) list.RemoveRange(ind + 1, list.Count - ind - 1);
        ind++;
        list.Add(entry);
        if (list.Count > MaxEntries)
        {
            ind--;
            list.RemoveAt(0);
        }
        historyList = list.ToArray();
        if (ind > 0) previousEnabled = true;
        CameraControl.movedSinceHistoryEntry = false;
    }

    // A camera step is named by its label; a drag's label is cleared when the finger lifts, so a
    // drag leaves its own mark.
    static bool CameraMoved()
    {
        var f = CameraControl.currentCameraFunction ?? "";
        return f.Contains("rotate") || f.Contains("pan") || f.Contains("zoom") || CameraControl.movedSinceHistoryEntry;
    }

    /// Steps back. A camera move since the newest entry is recorded first, so stepping forward
    /// brings it back.
    public void previous()
    {
        if (ind + 1 == historyList.Length && CameraMoved())
        {
            buildView(null);
            buildState();
            add();
            CameraControl.currentCameraFunction = cameraNavFunctions.historyPrevious.ToString();
        }
        nextEnabled = true;
        ind--;
        display(ind);
        if (ind <= 0)
        {
            previousEnabled = false;
            ind = 0;
        }
    }

    public void next()
    {
        if (ind < historyList.Length - 1) ind++;
        display(ind);
        if (ind == historyList.Length - 1) nextEnabled = false;
        previousEnabled = true;
    }

    /// Applies entry `i`: the view with selection, camera, tools and slide, then the GUI modes.
    public void display(int i)
    {
        if (i < 0 || i >= historyList.Length) return;
        var entry = historyList[i];
        if (entry.viewState != null) entry.viewState.display(-1, true, true, true, true);
        if (entry.guiState != null) entry.guiState.setGui(globals);
    }
}
