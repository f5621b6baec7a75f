using Engine;

namespace Strovane;

/// One saved scene view: the structures shown and how, the camera, the selection, the modes, the
/// slide, a note and the annotations. Applying it is in viewState.Apply.cs.
public partial class viewState
{
    public bool history;
    public string viewCode = "00";
    public cameraSetup cameraData;
    public string category;
    public string categoryLabel;
    public List<objectState> objectList;
    public string vtype = "User";
    public string otype = "";
    public string baseView;
    public string outlineMode = "";
    public string cadaverMode = "";
    public string slideName = "";
    public string slideTitle = "";
    public mediaType slideType = mediaType.none;
    public int defaultLayer = -1;
    public GameObject[] selected;
    public int[] selectedColours;
    public bool flip;
    public bool flop;
    public note notes = new();
    public sceneLabel[] sceneLabels;
    public scenePin[] scenePins;
    public textLabel[] markupLabels;

    /// With `testSel` the selection is taken only when its first structure is selected right now;
    /// the colours always come with the structures, so both stay in step.
    public viewState(cameraSetup cameraData, List<objectState> objectList, GameObject[] selected, int[] selectedColours,
        string vtype, bool testSel)
    {
        this.cameraData = cameraData;
        this.objectList = objectList ?? new List<objectState>();
        this.vtype = vtype ?? "";
        bool take = !testSel || (selected != null && selected.Length > 0 && IsSelected(selected[0]));
        if (take)
        {
            this.selected = selected;
            this.selectedColours = selectedColours;
        }
    }

    static bool IsSelected(GameObject o)
    {
        if (!o) return false;
        var s = o.GetComponent<SelectionScript>();
        return s && s.selected;
    }

    public bool hasSlide() => !string.IsNullOrEmpty(slideName);
    public string getBase() => baseView;
    public bool hasNotes() => notes.noteState;

    public void addNotes(string title, string text) => addNotes(title, text, Color.white);

    /// Sets the note; an authored view with a note counts as the user's own from then on.
    public void addNotes(string title, string text, Color colour)
    {
        setNote(title, text, colour);
        if (vtype == "System")
        {
            vtype = "User";
            otype = "System";
        }
    }

    public void setNote(string title, string text, Color colour)
    {
        notes.noteTitle = title ?? "";
        notes.noteText = text ?? "";
        notes.noteColor = colour;
        notes.noteState = true;
    }

    public void clearNotes()
    {
        notes.clearNote();
        if (otype == "System")
        {
            vtype = otype;
            otype = "";
        }
    }

    public string getNoteTitle() => notes.noteTitle;
    public string getNoteText() => notes.noteText;
    public Color getNoteColor() => notes.noteColor;

    public void setFlip(bool f) => flip = f;
    public void setFlop(bool f) => flop = f;
    public void setFlipFlop(bool flip, bool flop) { this.flip = flip; this.flop = flop; }
    public bool getFlip() => flip;
    public bool getFlop() => flop;

    public void sceneLabelsInit(sceneLabel[] labels) => sceneLabels = labels == null ? null : (sceneLabel[])labels.Clone();
    public void scenePinsInit(scenePin[] pins) => scenePins = pins == null ? null : (scenePin[])pins.Clone();

    /// Keeps copies: markup labels are edited in place on screen, the view must not follow.
    public void markupLabelsInit(textLabel[] labels) => markupLabels = CopyLabels(labels);

    internal static textLabel[] CopyLabels(textLabel[] labels)
    {
        if (labels == null) return null;
        var copies = new textLabel[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            var l = labels[i];
            copies[i] = l == null ? null : new textLabel(l);
        }
        return copies;
    }

    /// Layer 0 to 4: the structures shown in that layer; negative: all; above 4: none. Each is put
    /// in front, so the answer runs in reverse list order.
    public GameObject[] getLayerObjects(int layer)
    {
        var result = new List<GameObject>();
        if (layer > 4) return Array.Empty<GameObject>();
        foreach (var entry in objectList)
        {
            if (entry == null) continue;
            if (layer >= 0 && !objectState.Has(entry.layerArray, layer)) continue;
            result.Insert(0, entry.obj);
        }
        return result.ToArray();
    }
}
